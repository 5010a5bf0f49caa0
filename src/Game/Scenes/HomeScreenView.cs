/*
 * Draws the home screen from flat rectangles and labels laid out on a 1080 by 1920 canvas. The
 * drawables are created once on waking, and the base class then fades them as the logical scene
 * enters or leaves HOME.
 */
using System.Drawing;
using System.Numerics;
using Dayfarer.Game.Core.LogicalScenes;

namespace Dayfarer.Game.Scenes;

/// <summary>The home screen, plain for now: it names the scene the game is in.</summary>
public sealed class HomeScreenView : SceneScreenView
{
    protected override bool IsShownIn(SceneTypeEnum scene) => scene == SceneTypeEnum.HOME;

    protected override void Awake()
    {
        base.Awake();
        AddRect(new RectangleF(0, 0, 1080, 1920), ScreenPalette.Night, order: -10);
        AddRect(new RectangleF(0, 0, 1080, 220), ScreenPalette.NightHigh, order: -9);
        AddLabel("DAYFARER", new Vector2(540, 110), 72, ScreenPalette.Sunrise);
        AddRect(new RectangleF(120, 720, 840, 420), ScreenPalette.Card, radius: 48, order: -5);
        AddLabel("HOME", new Vector2(540, 880), 150, ScreenPalette.Text);
        AddLabel("the home screen", new Vector2(540, 1010), 46, ScreenPalette.Muted);
        // Comes last because it sets the alpha of the drawables added so far; BLANK is not HOME,
        // so they start at 0.
        ShowFor(SceneTypeEnum.BLANK);
    }
}
