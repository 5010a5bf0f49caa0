namespace Dayfarer.Game.Core.Configuration.Data;

/// <summary>
/// Shared animation lengths in seconds. <see cref="Fast"/> ≤ <see cref="Normal"/> ≤ <see cref="Long"/>
/// always holds for authored values; the Set methods keep it when one of them is edited.
/// </summary>
public sealed class AnimationDuration
{
    /// <summary>Panel fades.</summary>
    public float UIAnimDuration { get; set; } = 0.6f;

    /// <summary>Short animations, every game time-scale change and the jump animation.</summary>
    public float Fast { get; set; } = 0.25f;

    public float Normal { get; set; } = 0.5f;

    public float Long { get; set; } = 1f;

    /// <summary>Kept for authored data; nothing reads it.</summary>
    public float Swing { get; set; } = 0.3f;

    public bool IsOrdered => Fast <= Normal && Normal <= Long;

    /// <summary>Sets <see cref="Fast"/>, raising the longer durations to it where they fall short.</summary>
    public void SetFast(float value)
    {
        Fast = value;
        if (Fast > Normal) Normal = Fast;
        if (Fast > Long) Long = Fast;
    }

    /// <summary>Sets <see cref="Normal"/>, lowering <see cref="Fast"/> and raising <see cref="Long"/> as needed.</summary>
    public void SetNormal(float value)
    {
        Normal = value;
        if (Fast > Normal) Fast = Normal;
        if (Long < Normal) Long = Normal;
    }

    /// <summary>Sets <see cref="Long"/>, lowering the shorter durations to it where they exceed it.</summary>
    public void SetLong(float value)
    {
        Long = value;
        if (Normal > Long) Normal = Long;
        if (Fast > Long) Fast = Long;
    }
}
