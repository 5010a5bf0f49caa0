namespace Dayfarer.Game.Presentation.Playback;

/// <summary>
/// A visual's claim on a beat of battle playback: while it is held the story does not move past the
/// record it was taken for. Letting go a second time, or after the story moved on or was replaced,
/// changes nothing. A default hold holds nothing.
/// </summary>
public readonly record struct PlaybackHold
{
    private readonly BattlePlaybackDirector? _director;

    internal PlaybackHold(BattlePlaybackDirector director, int generation, int recordIndex, int serial)
    {
        _director = director;
        Generation = generation;
        RecordIndex = recordIndex;
        Serial = serial;
    }

    /// <summary>The story the hold belongs to.</summary>
    public int Generation { get; }

    /// <summary>The record the story waits on.</summary>
    public int RecordIndex { get; }

    internal int Serial { get; }

    /// <summary>Whether this hold still keeps its story waiting.</summary>
    public bool IsHeld => _director?.IsHeld(this) ?? false;

    /// <summary>Lets the story go on from the held record once nothing else holds it.</summary>
    public void Release() => _director?.Release(this);
}
