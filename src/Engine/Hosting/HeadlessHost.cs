namespace Dayfarer.Engine.Hosting;

/// <summary>Runs the game without a window in fixed steps, as fast as the machine allows.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(EngineOptions options)
    {
        Context = new EngineContext(options);
        Loop = new FrameLoop(Context);
    }

    public EngineContext Context { get; }
    public FrameLoop Loop { get; }

    public HeadlessHost Boot()
    {
        Loop.Boot();
        return this;
    }

    public void Step(float seconds = DefaultStep)
    {
        Loop.Update(seconds);
        Loop.EndFrame();
    }

    public void RunFrames(int frames, float step = DefaultStep)
    {
        for (var i = 0; i < frames && !Context.Application.QuitRequested; i++) Step(step);
    }

    /// <summary>Steps until <paramref name="seconds"/> of real (unscaled) time have passed.</summary>
    public void RunFor(float seconds, float step = DefaultStep)
    {
        var end = Context.Time.UnscaledTime + seconds - (step / 2);
        while (Context.Time.UnscaledTime < end && !Context.Application.QuitRequested) Step(step);
    }

    /// <summary>Steps until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f, float step = DefaultStep)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var end = Context.Time.UnscaledTime + maxSeconds;
        while (!condition())
        {
            if (Context.Time.UnscaledTime >= end) return false;
            Step(step);
        }
        return true;
    }

    public void Dispose() => Context.Dispose();
}
