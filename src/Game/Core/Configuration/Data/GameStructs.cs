namespace Dayfarer.Game.Core.Configuration.Data;

/// <summary>Shared constants: pool ids, tab lock messages, start-up limits and failure texts.</summary>
public static class GameStructs
{
    /// <summary>Level-prop pool id of the reward rows.</summary>
    public const string REWARD_HOLDER_ID = "reward_holder";

    public const string COLLECTIBLE_LOCK_INFO = "Unlock in Chapter 5!";
    public const string MASTER_LOCK_INFO = "Unlock in Chapter 2!";
    public const string BUDDY_LOCK_INFO = "Unlock in Chapter 3!";

    public const string DATA_LOADER_EXCEPTION = "DataLoader cannot load player datasets!";
    public const string DATA_EXCEPTION = "Data Load Problem Exception!";

    /// <summary>Seconds a start-up step may wait on the back end.</summary>
    public const int TIME_OUT_DURATION = 2;

    /// <summary>Start value of the start-up retry counter (at most one more attempt than this).</summary>
    public const int TRY_COUNT = 9999;

    /// <summary>The text that stands for no value where a name is looked up by text.</summary>
    public const string BLANK = "BLANK";
}
