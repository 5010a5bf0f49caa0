using System.Drawing;
using System.Numerics;
using Dayfarer.Game.Core.LogicalScenes;

namespace Dayfarer.Game.Scenes;

/// <summary>The run's screen, plain for now: it names the scene the game is in.</summary>
public sealed class JourneyScreenView : SceneScreenView
{
    protected override bool IsShownIn(SceneTypeEnum scene) => scene == SceneTypeEnum.GAME;

    protected override void Awake()
    {
        base.Awake();
        AddRect(new RectangleF(0, 0, 1080, 1920), ScreenPalette.NightHigh, order: -10);
        AddLabel("GAME", new Vector2(540, 900), 150, ScreenPalette.Text);
        ShowFor(SceneTypeEnum.BLANK);
    }
}
