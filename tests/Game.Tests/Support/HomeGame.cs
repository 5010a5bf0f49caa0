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

    /// <summary>Taps the bottom bar's item of <paramref name="page"/> and lets the page fade in.</summary>
    public void OpenPage(Dayfarer.Game.Presentation.Home.Navigation.HomeNavigationEnum page)
    {
        var item = Screen.Bar!.NavigatorButtons.OfType<Dayfarer.Game.Presentation.Home.Navigation.HomeNavigationItemHelper>().Single(i => i.ButtonType == page);
        Tap(item.ParentRect!);
        Run(0.5f);
    }

    /// <summary>Presses on the middle of <paramref name="from"/>, moves in steps to <paramref name="to"/> and releases there.</summary>
    public void Drag(RectTransform from, Vector2 to)
    {
        var start = Centre(from);
        var pointer = Context.Service<PointerInput>();
        pointer.Press(start);
        Host.Step();
        // Just past the drag threshold first, so what is dragged keeps almost exactly the grip it had.
        var direction = to == start ? Vector2.UnitX : Vector2.Normalize(to - start);
        pointer.MoveTo(start + (direction * ((EventSystem.Current(Context)?.DragThreshold ?? 10f) + 1)));
        Host.Step();
        for (var i = 1; i <= 4; i++)
        {
            pointer.MoveTo(Vector2.Lerp(start, to, i / 4f));
            Host.Step();
        }
        pointer.Release(to);
        Host.Step();
    }

    /// <summary>Types <paramref name="text"/> into whatever has the keyboard, then lets one frame run.</summary>
    public void Type(string text)
    {
        Context.Service<PointerInput>().Type(text);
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
