using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Core.Signals;

public readonly record struct BattleStoryReadySignalArgs;

/// <summary>A battle has been simulated; its story is complete.</summary>
public sealed class BattleStoryReadySignal : Signal<BattleStoryReadySignalArgs>;

public readonly record struct BattleStoryStartSignalArgs(IReadOnlyList<StoryRecordBase> Registry);

/// <summary>Playback of a simulated story may start.</summary>
public sealed class BattleStoryStartSignal : Signal<BattleStoryStartSignalArgs>;

public readonly record struct PlayerCharacterDataLoadedSignalArgs;

/// <summary>The owned characters and their saved stats are loaded.</summary>
public sealed class PlayerCharacterDataLoadedSignal : Signal<PlayerCharacterDataLoadedSignalArgs>;

public readonly record struct NewCharacterAddSignalArgs(CharacterIdEnum NewCharacterId);

/// <summary>A character joined the owned characters.</summary>
public sealed class NewCharacterAddSignal : Signal<NewCharacterAddSignalArgs>;
