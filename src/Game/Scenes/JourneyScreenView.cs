using System.Drawing;
using Dayfarer.Game.Core.LogicalScenes;

namespace Dayfarer.Game.Scenes;

/// <summary>
/// The run's screen behind its panels: the world shows through the stage band at the top, and below
/// it a plain night ground for the hero's bars, the skills and the story feed to sit on.
/// </summary>
public sealed class JourneyScreenView : SceneScreenView
{
    /// <summary>Where the stage band ends and the panels begin (canvas y, down from the top).</summary>
    public const float StageBandBottom = 1000f;

    protected override bool IsShownIn(SceneTypeEnum scene) => scene == SceneTypeEnum.GAME;

    protected override void Awake()
    {
        base.Awake();
        AddRect(new RectangleF(0, StageBandBottom, 1080, 1920 - StageBandBottom), ScreenPalette.NightHigh, order: -10);
        ShowFor(SceneTypeEnum.BLANK);
    }
}
