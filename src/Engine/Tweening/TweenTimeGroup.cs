namespace Dayfarer.Engine.Tweening;

/// <summary>
/// A time scale shared by a set of tweens, read once per frame from the function the group was made
/// with (e.g. the game's own stage time scale). The default group runs at 1.
/// </summary>
public readonly record struct TweenTimeGroup(int Index)
{
    public static readonly TweenTimeGroup Default = new(0);
}
