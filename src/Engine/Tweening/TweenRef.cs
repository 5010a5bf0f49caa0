namespace Dayfarer.Engine.Tweening;

/// <summary>A pooled tween object and the use of it a handle was made for.</summary>
internal readonly record struct TweenRef(TweenCore? Core, int Version)
{
    public TweenRef(TweenCore core) : this(core, core.Version) { }

    /// <summary>The object while it still serves the same tween; null once that tween was killed.</summary>
    public TweenCore? Live => Core is not null && Core.Version == Version ? Core : null;
}
