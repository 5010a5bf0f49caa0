using System.Text.RegularExpressions;

namespace Dayfarer.Game.Tests.Core;

/// <summary>
/// Core is the floor the other rooms of the game stand on, so it may name them only where its job is
/// to carry their types. Adding a file to this list is a decision about the layering, never a way to
/// make the test pass.
/// </summary>
public partial class LayerDirectionTests
{
    /// <summary>Core files that may name Battle, Presentation, Journey, Systems, Cloud or Scenes types, and why.</summary>
    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["Configuration/Registry/GameGenerics.Battle.cs"] = "registry accessor of the battle content",
        ["Configuration/Registry/GameGenerics.Home.cs"] = "registry accessors of the home economy's content",
        ["Configuration/Registry/GameGenerics.Journey.cs"] = "start-up check of the journey's tables against the battle content and texts",
        ["Configuration/Registry/GameGenerics.Skills.cs"] = "registry accessor of the skill library",
        ["Identity/CharacterIdentity.cs"] = "identity of a character id",
        ["Identity/EffectIdentity.cs"] = "identity of an effect id",
        ["Identity/SkillIdentity.cs"] = "identity of a skill id",
        ["Identity/StatIdentity.cs"] = "identity of a stat id",
        ["Identity/WeaponIdentity.cs"] = "identity of a weapon id",
        ["Play/PlayManager.cs"] = "the play button asks the journey data whether a run can start, pays energy in the currency store and reports to analytics",
        ["Play/RewardData.cs"] = "an amount of a currency, paid into the currency store",
        ["Play/RewardManager.cs"] = "pays the run's loot into the currency store",
        ["Signals/AnalyticsSignals.cs"] = "signal payloads carrying the analytics level records",
        ["Signals/BattlePlaybackSignals.cs"] = "signal payloads carrying story records",
        ["Signals/BattleSignals.cs"] = "signal payloads carrying characters and hits",
        ["Signals/CharacterSignals.cs"] = "signal payloads carrying characters and stats",
        ["Signals/JourneySignals.cs"] = "signal payloads carrying skills and stats",
        ["Text/EventInfoScheme.cs"] = "texts of a journey event, keyed by its id",
        ["Text/InfoKeyStruct.cs"] = "texts keyed by stat",
        ["Text/TextConfig.cs"] = "texts of stats, skills and battle states",
    };

    [Fact]
    public void Core_names_other_rooms_of_the_game_only_in_the_listed_files()
    {
        var core = Path.Combine(RepositoryRoot(), "src", "Game", "Core");
        var naming = Directory.EnumerateFiles(core, "*.cs", SearchOption.AllDirectories)
            .Where(f => OtherRoom().IsMatch(File.ReadAllText(f)))
            .Select(f => Path.GetRelativePath(core, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.Empty(naming.Except(Allowed.Keys));
        // A listed file that no longer names another room should leave the list, so it stays honest.
        Assert.Empty(Allowed.Keys.Except(naming));
    }

    [GeneratedRegex(@"\bDayfarer\.Game\.(Battle|Presentation|Journey|Systems|Cloud|Scenes)\b")]
    private static partial Regex OtherRoom();

    private static string RepositoryRoot([System.Runtime.CompilerServices.CallerFilePath] string file = "")
    {
        var dir = Path.GetDirectoryName(file);
        while (dir is not null && !File.Exists(Path.Combine(dir, "Dayfarer.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("The repository root (Dayfarer.slnx) is not above " + file);
    }
}
