using Dayfarer.Game.Battle.Weapon;

namespace Dayfarer.Game.Battle.Config;

/// <summary>
/// Playback durations per battle speed, extra flight time per weapon, sprites, the low-HP fraction,
/// the buddy count, and the turn limit after which an undecided battle counts as lost.
/// </summary>
public sealed class BattleConfig
{
    public const int DefaultMaxTurnCount = 200;

    public Dictionary<BattleSpeedEnum, float> BattleDurations { get; set; } = [];

    public Dictionary<WeaponIdEnum, float> WeaponDurationAdjusts { get; set; } = [];

    /// <summary>Sprite ids by battle content type name (the journey owns that enumeration).</summary>
    public Dictionary<string, string> BattleSprites { get; set; } = [];

    /// <summary>Sprite ids by event id name; "BLANK" is the fallback and must exist.</summary>
    public Dictionary<string, string> EventSprites { get; set; } = [];

    public Dictionary<string, string> StorySprites { get; set; } = [];

    public float MinHpPercentage { get; set; }

    public int AvailableBuddyCount { get; set; }

    public int MaxTurnCount { get; set; } = DefaultMaxTurnCount;

    /// <summary>The duration for the given speed, or the X_1 one when that speed has no entry.</summary>
    public float GetBattleDuration(BattleSpeedEnum savedSpeed) =>
        BattleDurations.TryGetValue(savedSpeed, out var d) ? d : BattleDurations[BattleSpeedEnum.X_1];

    public float GetWeaponAdjustDuration(WeaponIdEnum weaponId) =>
        WeaponDurationAdjusts.TryGetValue(weaponId, out var d) ? d : 0f;

    public string? GetBattleSprite(string contentType) => BattleSprites.GetValueOrDefault(contentType);

    public string GetEventSprite(string eventId) =>
        EventSprites.TryGetValue(eventId, out var s) ? s : EventSprites["BLANK"];

    public string? GetStorySprite(string storyType) => StorySprites.GetValueOrDefault(storyType);
}
