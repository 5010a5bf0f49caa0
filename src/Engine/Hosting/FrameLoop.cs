namespace Dayfarer.Engine.Hosting;

/// <summary>
/// One frame of the game, in phase order: time, scene loads, starts, update, frame systems
/// (tweens, delayed calls), main-thread continuations, routines, late update. Drawing happens
/// between <see cref="Update"/> and <see cref="EndFrame"/>.
/// </summary>
public sealed class FrameLoop(EngineContext context)
{
    public EngineContext Context { get; } = context;

    /// <summary>Loads scene 0 and runs the app-start hooks.</summary>
    public void Boot()
    {
        Enter();
        Context.Scenes.LoadFirstScene();
    }

    public void Update(float realDelta)
    {
        Enter();
        var timings = Context.Service<UpdateTimings>();
        timings.Begin();
        Context.Time.Advance(realDelta);
        Context.Scenes.ProcessPendingLoads();
        Context.Objects.RunPendingStarts();
        Context.Objects.RunUpdate();
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var systems = Context.Systems;
        for (var i = 0; i < systems.Count; i++) systems[i].Tick(Context.Time);
        Context.MainThread.Pump();
        Context.Routines.TickUpdate();
        Context.Objects.RunLateUpdate();
        timings.End(Context.Time.FrameCount);
    }

    public void EndFrame()
    {
        Context.Routines.TickEndOfFrame();
        Context.Objects.RunEndOfFrame();
    }

    private void Enter()
    {
        Context.MakeCurrent();
        Context.MainThread.Install();
    }
}
