namespace Dayfarer.Game.Core.Configuration.Data;

/// <summary>The preference keys of the game's saved data. They are saved names: never rename them.</summary>
public static class GameDataStructs
{
    public const string SETTINGS_DATA_KEY = "SETTINGS_DATA";
    public const string CHAPTER_DATA_KEY = "CHAPTER_DATA";
    public const string OWNED_CHARACTERS_KEY = "OWNED_CHARACTERS";

    /// <summary>Prefix of the per-character journey stat keys.</summary>
    public const string JOURNEY_STAT_DATA = "JOURNEY_STAT_DATA";

    public const string DEV_MODE = "DEV_MODE";
    public const string USE_RESOURCE_LEVELS = "USE_RESOURCE_LEVELS";
    public const string BACKPACK_ITEMS_DATA_KEY = "BACKPACK_ITEMS";
    public const string INVENTORY_DATA_KEY = "INVENTORY_DATA";
    public const string INVENTORY_EQUIPPED_DATA_KEY = "INVENTORY_EQUIPPED_DATA";
    public const string CHAPTER_BATTLE_SPEED_DATA_KEY = "CHAPTER_BATTLE_SPEED";
    public const string CHAPTER_REWARD_PLAYER_DATA_KEY = "CHAPTER_REWARD_PLAYER_DATA";
    public const string SIDE_GIG_DATA_KEY = "SIDE_GIG_DATA";

    /// <summary>Prefix of a lab factory's saved state: "factory_" + its data key.</summary>
    public const string FACTORY_DATA_PREFIX = "factory_";

    /// <summary>Suffix of a character's saved talents: its name + "_TALENT".</summary>
    public const string TALENT_DATA_SUFFIX = "_TALENT";
}
