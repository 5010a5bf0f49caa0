using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Startup;
using Dayfarer.Game.Presentation.Startup;

namespace Dayfarer.Game.Scenes;

/// <summary>The start-up screen: the game's name and a loading bar that follows the data loader's groups; <see cref="StartupErrorPanel"/> says why start-up stopped.</summary>
public sealed class StartupScreenView : SceneScreenView
{
    private const float BarWidth = 640f;
    private const float BarTop = 1240f;

    private static readonly string[] LoadingTexts = ["Loading", "Loading.", "Loading..", "Loading..."];

    private RectDrawable? _fill;
    private LabelDrawable? _status;
    private float _shown;

    /// <summary>The bar's model, moved by the data loader's groups.</summary>
    public CanvasLoadingBarHelper? LoadingBar { get; set; }

    protected override bool IsShownIn(SceneTypeEnum scene) => scene is SceneTypeEnum.BLANK or SceneTypeEnum.AUTH;

    protected override void Awake()
    {
        base.Awake();
        AddRect(new RectangleF(0, 0, 1080, 1920), ScreenPalette.Night, order: -10);
        AddRect(new RectangleF(0, 1150, 1080, 770), ScreenPalette.NightHigh, order: -9);
        AddRect(new RectangleF(390, 560, 300, 300), ScreenPalette.SunriseDeep, radius: 150, order: -8);
        AddRect(new RectangleF(420, 590, 240, 240), ScreenPalette.Sunrise, radius: 120, order: -7);
        AddLabel("DAYFARER", new Vector2(540, 990), 132, ScreenPalette.Text);
        AddLabel("one day at a time", new Vector2(540, 1090), 46, ScreenPalette.Muted);
        var left = (1080 - BarWidth) / 2;
        AddRect(new RectangleF(left, BarTop, BarWidth, 28), ScreenPalette.Card, radius: 14, order: 0);
        _fill = AddRect(new RectangleF(left, BarTop, 28, 28), ScreenPalette.Sunrise, radius: 14, order: 1);
        _status = AddLabel("Loading", new Vector2(540, BarTop + 90), 40, ScreenPalette.Muted);
        ShowFor(SceneTypeEnum.AUTH);
    }

    protected override void Update()
    {
        base.Update();
        // The error dialog says why start-up stopped; the bar holds still behind it.
        if (Context.Service<StartupErrorState>().IsShown) return;
        _shown += Context.Time.UnscaledDeltaTime;
        // Hidden behind another screen, the bar and text wait: they are set from the time shown
        // on the first frame the view can be seen again.
        if (IsHidden) return;
        var progress = LoadingBar?.Normalized ?? 0f;
        var left = (1080 - BarWidth) / 2;
        _fill!.Rect = new RectangleF(left, BarTop, MathF.Max(28, BarWidth * progress), 28);
        var dots = (int)(_shown * 3) % 4;
        _status!.Text = LoadingTexts[dots];
    }
}
