namespace Dayfarer.Game.Cloud.Analytics.Records;

/// <summary>
/// One chapter's counters, kept on this machine and sent with every level signal. Saved names and
/// their order: never rename or reorder them. Only <see cref="PlayCount"/>, <see cref="DeadFail"/>
/// and <see cref="Abandoned"/> change; the others keep what the stored record holds.
/// </summary>
public sealed class LevelArgs
{
    public LevelIdentityArgs LevelIdentitiy { get; set; } = new();
    public int PlayCount { get; set; }
    public int TimeOutFail { get; set; }
    public int TimeOutPlayOn { get; set; }
    public int TimeOutGiveUp { get; set; }
    public int TimeOutTryAgain { get; set; }
    public int TimeOutReturnHome { get; set; }
    public int DeadFail { get; set; }
    public int DeadPlayOn { get; set; }
    public int DeadGiveUp { get; set; }
    public int DeadTryAgain { get; set; }
    public int DeadReturnHome { get; set; }
    public int Abandoned { get; set; }
    public int Restart { get; set; }
    public bool PassLevel { get; set; }

    public int GetAttempt() => PlayCount;

    /// <summary>A record of chapter <paramref name="levelId"/> with every counter at 0.</summary>
    public static LevelArgs Fresh(int levelId) => new() { LevelIdentitiy = new LevelIdentityArgs { LevelID = levelId } };
}
