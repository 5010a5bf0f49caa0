/*
 * Builds the character, backpack and inventory models over one preference store, reading their
 * configuration from JSON resources. The order matters: the inventory is constructed with the
 * backpack and the characters' Composition, so both are created and loaded before it.
 */
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Resources;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Core.Configuration.Reading;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Inventory;

namespace Dayfarer.Tools.EconomyChild;

/// <summary>The home models on the shipped content over one preference store, loaded as the scenes load them.</summary>
public sealed class HomeSession
{
    public HomeSession(IPreferences prefs, string resourceRoot, ILogSink log)
    {
        var resources = new ResourceStore(resourceRoot, log);
        Characters = new PlayerCharacterData(prefs, BattleContentLoader.Load(resources), log);
        Characters.LoadData();
        Backpack = new BackpackStore(prefs, Read<BackpackItemLibrary>(resources), log);
        Backpack.LoadData(Read<BackpackDefaults>(resources).DefaultValues);
        // The fixed seed makes the inventory's random draws repeat from run to run.
        Inventory = new InventoryStore(prefs, Read<InventoryLibrary>(resources), Backpack, Characters.Composition, new SeededRandom(5), log);
        Inventory.LoadData();
    }

    public PlayerCharacterData Characters { get; }

    public BackpackStore Backpack { get; }

    public InventoryStore Inventory { get; }

    /// <summary>
    /// Throws with the config's name both when the resource is missing and when its JSON reads as
    /// null, so callers never receive null.
    /// </summary>
    public static T Read<T>(ResourceStore resources, string name) =>
        ConfigJson.Read<T>(resources.LoadText("Scriptable Objects/Configs/" + name) ?? throw new InvalidOperationException(name + " is missing"), name)
        ?? throw new InvalidOperationException(name + " is empty");

    /// <summary>
    /// Uses the type's name as the resource name: BackpackDefaults is read from "Scriptable
    /// Objects/Configs/BackpackDefaults".
    /// </summary>
    private static T Read<T>(ResourceStore resources) => Read<T>(resources, typeof(T).Name);
}
