namespace Dayfarer.Game.Automation;

/// <summary>What an autoplayed game did, for the state line at exit.</summary>
public sealed class AutoplayTally
{
    public int Runs { get; internal set; }
    public int Wins { get; internal set; }
    public int Losses { get; internal set; }
    public int LongestDay { get; internal set; }
    public int Stalls { get; internal set; }

    /// <summary>Why the bot stopped playing (out of energy), or null while it plays on.</summary>
    public string? Ended { get; internal set; }
}
