using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.AdventureBar;

/// <summary>
/// Which icon a journey step shows on the adventure bar, from the battle configuration's sprites:
/// reward steps by their story look, battles by how hard they are, events by their id (or the blank
/// event's), and plain steps as the road's start (the first) or a story line. A configured id that
/// names no drawn icon falls back to the plain icon of the step's kind, so a step never shows a gap.
/// </summary>
public static class AdventureIcons
{
    public const string StoryIcon = "step_story";
    public const string RewardIcon = "step_reward";
    public const string BattleIcon = "step_battle_basic";
    public const string EventIcon = "step_event";

    public static string For(StepBase step, int index, BattleConfig config)
    {
        ArgumentNullException.ThrowIfNull(step);
        ArgumentNullException.ThrowIfNull(config);
        return step switch
        {
            RewardStep reward => Pick(config.GetStorySprite(reward.RewardType), RewardIcon),
            BattleStep battle => Pick(config.GetBattleSprite(battle.BattleContentType), BattleIcon),
            EventStep ev => Pick(config.EventSprites.Count == 0 ? null : config.GetEventSprite(ev.EventId), EventIcon),
            _ => Pick(config.GetStorySprite(index == 0 ? StoryTypeEnum.BLANK : StoryTypeEnum.BASIC), StoryIcon),
        };
    }

    private static string Pick(string? configured, string fallback) => ArtIcon.Exists(configured) ? configured! : fallback;
}
