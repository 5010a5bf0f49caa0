using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Presentation.Hud;

/// <summary>
/// The run screen's battle HUD: the hero's stat bar. Figures carry their own head-up bars
/// (<see cref="CanvasCharacterHeadUpDisplayHelper.Attach"/>).
/// </summary>
public static class BattleHud
{
    public static GameObject Build(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var root = new GameObject(context, "Battle Hud");
        StatBarLayout.Build(new GameObject(context, "Stat Bar", root.Transform));
        return root;
    }
}
