using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Hud;

/// <summary>
/// The HUD over the stage viewport (canvas y 210 to 1000): the battle speed button at the bottom right
/// of the band and the player side's hit counter on the right near the top.
/// </summary>
public static class StageHudLayout
{
    public const int CanvasOrder = 10;

    public const string SpeedButtonName = "SpeedButton";

    /// <summary>Builds the canvas under <paramref name="holder"/>; call it while the holder is inactive, so the helpers wake with their parts set.</summary>
    public static (CanvasBattleHelper Battle, CanvasPlayerHitHelper Hits) Build(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var canvas = Canvas.CreateScreen("Stage Hud Canvas", CanvasOrder, holder.Context);
        canvas.Transform.SetParent(holder.Transform);
        canvas.GameObject.AddComponent<SceneFade>();

        var overlay = RectTransform.Create("Battle Overlay", canvas.Rect).Stretch();
        var battle = holder.AddComponent<CanvasBattleHelper>();
        battle.Group = overlay.Add<CanvasGroup>();
        var speed = FromTopLeft(overlay, SpeedButtonName, 900f, 880f, 132f, 100f);
        (battle.SpeedButton, battle.SpeedIcon) = UiKit.IconButton(speed, CanvasBattleHelper.SpeedButtonSpriteMap[Battle.Config.BattleSpeedEnum.X_1]);

        var counter = FromTopLeft(canvas.Rect, "Hit Counter", 812f, 230f, 220f, 100f);
        var hits = holder.AddComponent<CanvasPlayerHitHelper>();
        hits.Group = counter.Add<CanvasGroup>();
        hits.Group.BlocksRaycasts = false;
        UiKit.Fill(counter, ScreenPalette.Night with { A = 0.72f }, counter.SizeDelta.Y / 2f).RaycastTarget = false;
        var caption = RectTransform.Create("Caption", counter).Stretch(28f, 0f, 120f, 0f);
        UiKit.Label(caption, "HITS", UiKit.Caption, ScreenPalette.Muted, TextAnchor.MiddleLeft);
        var count = RectTransform.Create("Count", counter).Place(new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(110f, 90f), UiKit.Centre);
        hits.HitCountText = UiKit.Label(count, "0", 72f, ScreenPalette.Sunrise);
        return (battle, hits);
    }

    /// <summary>A rectangle given by its top-left corner on the 1080 × 1920 canvas (y down from the top).</summary>
    private static RectTransform FromTopLeft(RectTransform parent, string name, float left, float top, float width, float height) =>
        RectTransform.Create(name, parent).Place(new Vector2(0f, 1f), new Vector2(left, -top), new Vector2(width, height), new Vector2(0f, 1f));
}
