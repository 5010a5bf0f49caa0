using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Presentation.Props;

namespace Dayfarer.Game.Presentation.Hud;

/// <summary>
/// The run screen's battle HUD: the hero's stat bar, the speed button and hit counter over the stage,
/// the damage pop-ups and the buddy panels. Figures carry their own head-up bars
/// (<see cref="CanvasCharacterHeadUpDisplayHelper.Attach"/>).
/// </summary>
public static class BattleHud
{
    public static GameObject Build(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Built inactive so every helper wakes with its parts in place.
        var root = new GameObject(context, "Battle Hud");
        root.SetActive(false);
        StatBarLayout.Build(new GameObject(context, "Stat Bar", root.Transform));
        StageHudLayout.Build(new GameObject(context, "Stage Hud", root.Transform));
        root.AddComponent<PopUps.DamagePopUpManager>();
        if (context.Objects.FindFirstActive<LevelPropsPoolManager>() is { } pool) Buddies.BuddyPanelLayout.RegisterCard(context, pool.LevelEditorConfig);
        Buddies.BuddyPanelLayout.Build(new GameObject(context, "Buddy Panels", root.Transform));
        root.SetActive(true);
        return root;
    }
}
