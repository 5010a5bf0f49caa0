using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Timing;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Home;

namespace Dayfarer.Game.Tests.Support;

/// <summary>The whole game booted headless to HOME on a manual clock, pressed with the scripted pointer.</summary>
internal sealed class HomeGame : IDisposable
{
    public HomeGame(IPreferences? prefs = null, ManualClock? clock = null)
    {
        Clock = clock ?? new ManualClock(GameHosts.Start);
        (Host, Log) = GameHosts.Create(prefs: prefs, clock: Clock);
        Host.Boot();
        Host.RunFor(3f);
        if (GameSceneManager.Singleton?.CurrentScene != SceneTypeEnum.HOME) throw new InvalidOperationException("The game did not reach HOME:\n" + string.Join("\n", Log.Errors));
        Screen = Host.Context.Objects.FindFirstActive<HomeScreen>()!;
    }

    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; }
    public ManualClock Clock { get; }
    public HomeScreen Screen { get; }
    public EngineContext Context => Host.Context;

    /// <summary>Presses and releases the pointer on the middle of <paramref name="rect"/>, then lets one frame run.</summary>
    public void Tap(RectTransform rect)
    {
        CanvasUpdater.UpdateAll(Context);
        Context.Service<PointerInput>().Tap(Centre(rect));
        Host.Step();
    }

    public Vector2 Centre(RectTransform rect)
    {
        CanvasUpdater.UpdateAll(Context);
        return RectTransformUtility.GetScreenRect(rect).Center;
    }

    public void Run(float seconds) => Host.RunFor(seconds);

    public void Dispose() => Host.Dispose();
}
