using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Hud.PopUps;

/// <summary>
/// One floating pop-up on a small world-space canvas: it swells to three times its size and back,
/// rises a little, fades out and goes back to its pool.
/// </summary>
public sealed class DamagePopUpHolder : Component, IPoolItem
{
    /// <summary>How far the text rises, in world units.</summary>
    public const float Rise = 0.15f;

    public const float PeakScale = 3f;

    public const float FontSize = 34f;

    /// <summary>Canvas units per world unit, as the stage camera shows them.</summary>
    public const float UnitsPerWorldUnit = 100f;

    private const float ShadowDrop = 3f;
    private const float ShadowAlpha = 0.85f;

    private static readonly Vector2 CanvasSize = new(360f, 60f);

    private CustomPool? _pool;
    private Action? _release;

    public CustomPool? Pool
    {
        get => _pool;
        set => _pool = value;
    }

    public UIText DamageText { get; private set; } = null!;

    public UIText ShadowText { get; private set; } = null!;

    /// <summary>The part that swells and rises.</summary>
    public RectTransform Graph { get; private set; } = null!;

    public DamagePopUpArgs Args { get; private set; }

    /// <summary>A pop-up ready to be pooled: its canvas, the graph and the text.</summary>
    public static GameObject Create(Transform? parent)
    {
        var canvas = Canvas.CreateWorld("Damage Pop Up", CanvasSize, UnitsPerWorldUnit, parent);
        canvas.SortOrder = CanvasCharacterHeadUpDisplayHelper.CanvasOrder;
        var graph = RectTransform.Create("Graph", canvas.Rect).Stretch();
        // A dark copy just below the words keeps them readable over a bright sky.
        var shadow = Widgets.UiKit.Label(RectTransform.Create("Shadow", graph).Stretch(0f, -ShadowDrop, 0f, ShadowDrop), "", FontSize, ScreenPalette.Night with { A = ShadowAlpha });
        shadow.Wrap = false;
        var text = Widgets.UiKit.Label(graph, "", FontSize, ScreenPalette.Text);
        text.RichText = true;
        text.Wrap = false;
        var holder = canvas.GameObject.AddComponent<DamagePopUpHolder>();
        holder.Graph = graph;
        holder.DamageText = text;
        holder.ShadowText = shadow;
        return canvas.GameObject;
    }

    public void InitializePool(CustomPool pool) => _pool = pool;

    public void Release()
    {
        Graph.Transform.KillTweens();
        DamageText.KillTweens();
        ShadowText.KillTweens();
        _pool?.ReleaseItem(GameObject);
    }

    public void Initialize(DamagePopUpArgs args)
    {
        Args = args;
        var d = GameGenerics.GameConfig.AnimationDuration.Normal;
        Transform.Position = args.Target;
        var plain = DamagePopUpTexts.PlainText(args.DamagePopUpType, args.Value);
        var text = DamageText;
        text.Text = DamagePopUpTexts.Coloured(args.DamagePopUpType, plain);
        text.KillTweens();
        text.Alpha = 1f;
        var shadow = ShadowText;
        shadow.Text = plain;
        shadow.KillTweens();
        shadow.Alpha = ShadowAlpha;
        var graph = Graph.Transform;
        graph.KillTweens();
        graph.LocalScale = Vector3.One;
        graph.LocalPosition = Vector3.Zero;
        graph.ScaleTo(PeakScale, d / 2f).SetLoops(2, LoopType.Yoyo);
        // The graph sits on the canvas, so its local units are canvas units.
        graph.LocalMoveYTo(Rise * UnitsPerWorldUnit, d).SetEase(Ease.OutQuad);
        var fadeDelay = MathF.Max(0f, d - 0.3f);
        shadow.FadeTo(0f, d / 2f).SetDelay(fadeDelay);
        text.FadeTo(0f, d / 2f).SetDelay(fadeDelay).OnComplete(_release ??= Release);
    }
}
