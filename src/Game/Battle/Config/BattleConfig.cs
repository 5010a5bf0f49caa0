using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Journey;

namespace Dayfarer.Game.Battle.Config;

/// <summary>
/// Playback durations per battle speed, extra flight time per weapon, sprites, the low-HP fraction,
/// the buddy count, and the limits that keep every battle finite: turns, hits open at once in one
/// chain, and records per action.
/// </summary>
public sealed class BattleConfig
{
    public const int DefaultMaxTurnCount = 200;
    public const int DefaultMaxChainDepth = 8;
    public const int DefaultMaxRecordsPerAction = 2000;
    public const int MinChainDepth = 2;
    public const int MaxChainDepthLimit = 32;
    public const int MinRecordsPerAction = 200;
    public const int MaxRecordsPerActionLimit = 100_000;

    public Dictionary<BattleSpeedEnum, float> BattleDurations { get; set; } = [];

    public Dictionary<WeaponIdEnum, float> WeaponDurationAdjusts { get; set; } = [];

    /// <summary>Icon ids of the adventure bar's battle steps, by how hard the battle is.</summary>
    public Dictionary<BattleContentTypeEnum, string> BattleSprites { get; set; } = [];

    /// <summary>Icon ids of the adventure bar's event steps; BLANK is the fallback and must exist.</summary>
    public Dictionary<EventIdEnum, string> EventSprites { get; set; } = [];

    /// <summary>Icon ids of the adventure bar's text and reward steps, by the step's story look.</summary>
    public Dictionary<StoryTypeEnum, string> StorySprites { get; set; } = [];

    public float MinHpPercentage { get; set; }

    public int AvailableBuddyCount { get; set; }

    /// <summary>Turns (rounds in which every living unit acts once), at least 1; an undecided battle then counts as lost.</summary>
    public int MaxTurnCount { get; set; } = DefaultMaxTurnCount;

    /// <summary>
    /// Hits open at once in one chain (a hit, the counter or discharge it provokes, the answer to that...),
    /// from 2 (a hit and its counter) to 32. A hit past it is not landed and the action in progress ends.
    /// </summary>
    public int MaxChainDepth { get; set; } = DefaultMaxChainDepth;

    /// <summary>
    /// Story records one action may write (a unit's turn, or the reactions to the battle start, a turn
    /// start or a turn end), from 200 to 100,000. Once reached, the action ends after the step in hand.
    /// </summary>
    public int MaxRecordsPerAction { get; set; } = DefaultMaxRecordsPerAction;

    /// <summary>The duration for the given speed, or the X_1 one when that speed has no entry.</summary>
    public float GetBattleDuration(BattleSpeedEnum savedSpeed) =>
        BattleDurations.TryGetValue(savedSpeed, out var d) ? d : BattleDurations[BattleSpeedEnum.X_1];

    public float GetWeaponAdjustDuration(WeaponIdEnum weaponId) =>
        WeaponDurationAdjusts.TryGetValue(weaponId, out var d) ? d : 0f;

    public string? GetBattleSprite(BattleContentTypeEnum contentType) => BattleSprites.GetValueOrDefault(contentType);

    public string GetEventSprite(EventIdEnum eventId) =>
        EventSprites.TryGetValue(eventId, out var s) ? s : EventSprites[EventIdEnum.BLANK];

    public string? GetStorySprite(StoryTypeEnum storyType) => StorySprites.GetValueOrDefault(storyType);
}
