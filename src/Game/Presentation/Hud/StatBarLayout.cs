using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Hud;

/// <summary>
/// The hero's stat bar in its band under the stage (canvas y 1000 to 1130): hit points with their bar
/// and percentage over the experience bar and level on the left, attack and defence on the right.
/// </summary>
public static class StatBarLayout
{
    public const int CanvasOrder = 15;
    public const float BandTop = 1000f;
    public const float BandHeight = 130f;

    private const float CardWidth = 1080f - (2 * UiKit.Margin);
    private const float CardTop = BandTop + 6f;
    private const float CardHeight = 118f;
    private const float Inset = 24f;

    /// <summary>
    /// Builds the bar's canvas under <paramref name="holder"/>, which carries the helper: the helper keeps
    /// listening (and reporting experience changes) while the canvas is hidden or switched off.
    /// </summary>
    public static CanvasPlayerStatBarHelper Build(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var canvas = Canvas.CreateScreen("Stat Bar Canvas", CanvasOrder, holder.Context);
        canvas.Transform.SetParent(holder.Transform);
        canvas.GameObject.AddComponent<SceneFade>();
        var card = UiKit.Card(canvas.Rect, "Stat Bar", CardTop, CardHeight, CardWidth);
        var bar = holder.AddComponent<CanvasPlayerStatBarHelper>();

        // Left column: hit points, then experience.
        Icon(card, "Hp Icon", "stat_hp", Left(Inset, 44f), 14f, 44f);
        var hpParent = At(card, "Hp Bar", Left(Inset + 58f, CanvasPlayerStatBarHelper.MAX_BAR_WIDTH), 16f, CanvasPlayerStatBarHelper.MAX_BAR_WIDTH, 40f);
        bar.HpBar = UiKit.Meter(hpParent, HudPalette.Hp, 10f);
        bar.HpBarParent = hpParent.Transform;
        bar.HpValueText = UiKit.Label(RectTransform.Create("Hp Value", hpParent).Stretch(), "", UiKit.Caption, HudPalette.HpValue);
        var percentage = At(card, "Hp Percentage", Left(Inset + 347f, 120f), 14f, 120f, 44f);
        bar.HpPercText = UiKit.Label(percentage, "", UiKit.Body, HudPalette.HpValue, TextAnchor.MiddleLeft);

        Icon(card, "Xp Icon", "step_experience", Left(Inset, 44f), 66f, 40f);
        var xpParent = At(card, "Xp Bar", Left(Inset + 58f, CanvasPlayerStatBarHelper.MAX_BAR_WIDTH), 72f, CanvasPlayerStatBarHelper.MAX_BAR_WIDTH, 28f);
        bar.ExpBar = UiKit.Meter(xpParent, HudPalette.Experience, 8f);
        bar.ExpBar.SetWidth(0f);
        bar.XpBarParent = xpParent.Transform;
        var level = At(card, "Level", Left(Inset + 347f, 160f), 66f, 160f, 40f);
        bar.ExpText = UiKit.Label(level, "Level 1", 34f, ScreenPalette.Text, TextAnchor.MiddleLeft);

        // Right column: attack and defence.
        Icon(card, "Atk Icon", "stat_attack", Left(560f, 52f), 33f, 52f);
        var atk = At(card, "Atk Value", Left(622f, 130f), 33f, 130f, 52f);
        bar.AtkValueText = UiKit.Label(atk, "0", UiKit.Body, ScreenPalette.Text, TextAnchor.MiddleLeft);
        bar.AtkBarParent = atk.Transform;
        Icon(card, "Def Icon", "stat_defense", Left(770f, 52f), 33f, 52f);
        var def = At(card, "Def Value", Left(832f, 130f), 33f, 130f, 52f);
        bar.DefValueText = UiKit.Label(def, "0", UiKit.Body, ScreenPalette.Text, TextAnchor.MiddleLeft);
        bar.DefBarParent = def.Transform;
        return bar;
    }

    /// <summary>The centre x (from the card's centre) of an element <paramref name="width"/> wide whose left edge is <paramref name="left"/> in from the card's.</summary>
    private static float Left(float left, float width) => -(CardWidth / 2f) + left + (width / 2f);

    /// <summary>A rectangle centred at <paramref name="x"/> across and hung <paramref name="top"/> below the card's top; it scales about its centre.</summary>
    private static RectTransform At(RectTransform card, string name, float x, float top, float width, float height) =>
        RectTransform.Create(name, card).Place(UiKit.Top, new Vector2(x, -(top + (height / 2f))), new Vector2(width, height), UiKit.Centre);

    private static void Icon(RectTransform card, string name, string iconId, float x, float top, float size) =>
        At(card, name, x, top, size, size).Add<ArtIcon>().IconId = iconId;
}
