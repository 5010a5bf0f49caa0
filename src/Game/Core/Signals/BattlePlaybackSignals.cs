using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Core.Signals;

public readonly record struct NextRecordSignalArgs(StoryRecordBase? PreRecord, StoryRecordBase? CurrentRecord, StoryRecordBase? NextRecord);

/// <summary>
/// One record of a battle story is played, with its neighbours. The bookkeeping listener at order 1
/// may raise the next record from inside this raise, after every visual has seen this one.
/// </summary>
public sealed class NextRecordSignal : Signal<NextRecordSignalArgs>;

public readonly record struct SkillsUpdatedSignalArgs(SkillIdEnum SkillId);

/// <summary>The hero learned a skill during a run.</summary>
public sealed class SkillsUpdatedSignal : Signal<SkillsUpdatedSignalArgs>;

public readonly record struct BattleHitSignalArgs(HitArgs HitArgs);

/// <summary>A hit for the damage feed; nothing raises it yet.</summary>
public sealed class BattleHitSignal : Signal<BattleHitSignalArgs>;

public readonly record struct CharacterDeathSignalArgs(CharacterBase CharacterBase);

/// <summary>Declared for the battle signal bundle; no flow raises or hears it.</summary>
public sealed class CharacterDeathSignal : Signal<CharacterDeathSignalArgs>;
