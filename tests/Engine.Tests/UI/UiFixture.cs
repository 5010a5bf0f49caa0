/*
 * Sets up a running headless engine for interface tests and drives it by hand. The constructor
 * boots the host first, because the canvas and the event system are created in the host's context.
 * Time moves only when a test steps the host, which Tap and Drag do for themselves; tests that
 * just read geometry can call Layout instead.
 */
using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tests.Support;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;

namespace Dayfarer.Engine.Tests.UI;

/// <summary>A booted headless host with one screen canvas and the event system, plus helpers to build and poke a screen.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        (Host, _) = TestHosts.Create();
        Host.Boot();
        Canvas = Canvas.CreateScreen("Canvas", 0, Context);
        Events = new GameObject(Context, "Event System").AddComponent<EventSystem>();
    }

    public HeadlessHost Host { get; }
    public EngineContext Context => Host.Context;
    public Canvas Canvas { get; }
    public EventSystem Events { get; }
    public PointerInput Input => Context.Service<PointerInput>();

    /// <summary>
    /// Without a parent the rectangle goes straight onto the canvas; without a size it is 100 ×
    /// 100.
    /// </summary>
    public RectTransform Rect(string name, RectTransform? parent = null, Vector2? position = null, Vector2? size = null)
    {
        var r = RectTransform.Create(name, parent ?? Canvas.Rect);
        r.SizeDelta = size ?? new Vector2(100, 100);
        r.AnchoredPosition = position ?? Vector2.Zero;
        return r;
    }

    public T Add<T>(string name, RectTransform? parent = null, Vector2? position = null, Vector2? size = null) where T : Component, new() =>
        Rect(name, parent, position, size).Add<T>();

    /// <summary>Lays out every canvas now, as the renderer does before drawing.</summary>
    public void Layout() => CanvasUpdater.UpdateAll(Context);

    public static UiRect ScreenRect(RectTransform rect) => RectTransformUtility.GetScreenRect(rect);

    /// <summary>
    /// The step after the tap gives the engine a frame in which to handle it.
    /// </summary>
    public void Tap(float x, float y)
    {
        Input.Tap(new Vector2(x, y));
        Host.Step();
    }

    /// <summary>Press, move in steps (one frame each), release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Input.Press(from);
        Host.Step();
        // The float cast keeps the division from rounding down to 0. From x 0 to 100 in five
        // steps, the pointer stops at 20, 40, 60, 80 and 100, so it is already at the end when
        // released.
        for (var i = 1; i <= steps; i++)
        {
            Input.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
        Input.Release(to);
        Host.Step();
    }

    /// <summary>
    /// Tests hold the fixture in a using, so the host goes away even when an assertion fails.
    /// </summary>
    public void Dispose() => Host.Dispose();
}
