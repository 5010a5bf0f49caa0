using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>A character's talents: its table, the currency of every price and where the state is saved.</summary>
public sealed class TalentConfig
{
    public const string KeySuffix = GameDataStructs.TALENT_DATA_SUFFIX;

    /// <summary>Resource path of the talent table (JSON rows).</summary>
    public string JsonFile { get; set; } = "";

    public BackpackItemIdEnum PriceType { get; set; }

    public CharacterIdEnum Character { get; set; }

    /// <summary>The character's name + "_TALENT", e.g. PLAYER_TALENT; saved names: never rename them.</summary>
    public string Key => Character + KeySuffix;
}
