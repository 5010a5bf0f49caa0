namespace Dayfarer.Engine.Hosting;

/// <summary>A piece of engine machinery ticked once per frame after component updates, before main-thread continuations (tweens, delayed calls).</summary>
public interface IFrameSystem
{
    /// <summary>Lower runs first.</summary>
    int Order { get; }

    void Tick(Timing.GameTime time);
}
