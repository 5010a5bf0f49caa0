using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Scenes;

/// <summary>
/// A full-screen view shown while the logical scene is one of its own: it fades in on the switch to
/// its scene and out on the switch away, in real time.
/// </summary>
public abstract class SceneScreenView : Component
{
    public const float FadeSeconds = 0.4f;

    private readonly List<Drawable> _drawables = [];
    private SceneChangeSignal? _sceneChangeSignal;
    private float _alpha;
    private float _target;

    protected abstract bool IsShownIn(SceneTypeEnum scene);

    public float Alpha => _alpha;

    /// <summary>Faded out and not fading in: nothing of the view is drawn this frame.</summary>
    protected bool IsHidden => _alpha <= 0f && _target <= 0f;

    /// <summary>Shows at once (no fade) when the current scene is already this view's.</summary>
    public void ShowFor(SceneTypeEnum current)
    {
        _target = IsShownIn(current) ? 1f : 0f;
        _alpha = _target;
        ApplyAlpha();
    }

    protected RectDrawable AddRect(RectangleF rect, RgbaColor color, float radius = 0f, int order = 0)
    {
        var d = new GameObject(Context, "Rect", Transform).AddComponent<RectDrawable>();
        d.Rect = rect;
        d.Color = color;
        d.Radius = radius;
        d.SortOrder = order;
        _drawables.Add(d);
        return d;
    }

    protected LabelDrawable AddLabel(string text, Vector2 anchor, float size, RgbaColor color, int order = 1)
    {
        var d = new GameObject(Context, "Label", Transform).AddComponent<LabelDrawable>();
        d.Text = text;
        d.Anchor = anchor;
        d.Size = size;
        d.Color = color;
        d.SortOrder = order;
        _drawables.Add(d);
        return d;
    }

    protected override void Awake() => _sceneChangeSignal = SignalHub.Get<SceneChangeSignal>(Context);

    protected override void OnEnable() => _sceneChangeSignal!.RegisterListener(SceneChangeCallback, 0);

    protected override void OnDisable() => _sceneChangeSignal!.UnregisterListener(SceneChangeCallback);

    protected override void Update()
    {
        if (_alpha == _target) return;
        var step = Context.Time.UnscaledDeltaTime / FadeSeconds;
        _alpha = _target > _alpha ? MathF.Min(_target, _alpha + step) : MathF.Max(_target, _alpha - step);
        ApplyAlpha();
    }

    private void SceneChangeCallback(SceneTypeSignalArgs args) => _target = IsShownIn(args.CurrentScene) ? 1f : 0f;

    private void ApplyAlpha()
    {
        foreach (var d in _drawables) d.Alpha = _alpha;
    }
}
