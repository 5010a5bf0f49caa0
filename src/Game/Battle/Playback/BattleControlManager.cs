/*
 * Listens to playback's record signal through two callbacks and keeps the battle state, the acting
 * side and the turn owner for other code to read. One callback reacts to turn records that name a
 * character; the other switches on the record type and either advances the player or completes the
 * story. Record types without a case are left for another consumer to advance. The signals are
 * listened to only while the component is enabled, and each story start resets the shared fields.
 */
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Units;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Battle.Playback;

/// <summary>
/// The bookkeeping side of playback: advances over the records nothing shows (logs, the opening stat
/// records, battle and turn starts and ends), knows whose turn is being shown, and ends playback on
/// the first win or lose record.
/// </summary>
public sealed class BattleControlManager : MonoSingleton<BattleControlManager>
{
    private const int NoTurnOwner = int.MinValue;

    private BattleStateTypeEnum _battleStateType = BattleStateTypeEnum.PREPARING;
    private BattleSideEnum _battleSide = BattleSideEnum.PLAYER_SIDE;
    /// <summary>
    /// Kept after TURN_COMPLETE, so the last owner still counts until another turn record or a new
    /// story replaces it.
    /// </summary>
    private int _currentCharacterInstanceId = NoTurnOwner;
    private NextRecordSignal? _nextRecordSignal;
    private BattleStoryStartSignal? _battleStoryStartSignal;
    /// <summary>
    /// Set by the BATTLE_START record and cleared only by Prepare; it decides whether a STAT_CHANGE
    /// is skipped here.
    /// </summary>
    private bool _battleStart;

    public BattleStateTypeEnum BattleStateType => _battleStateType;

    public BattleSideEnum BattleSide => _battleSide;

    /// <summary>Whether the character with the id owns the turn being shown.</summary>
    public bool IsYourTurn(int instanceId) => _currentCharacterInstanceId != NoTurnOwner && instanceId == _currentCharacterInstanceId;

    /// <summary>
    /// Leaves the turn owner alone; only the story start callback clears that.
    /// </summary>
    public void Prepare()
    {
        _battleStart = false;
        _battleStateType = BattleStateTypeEnum.PREPARING;
        _battleSide = BattleSideEnum.PLAYER_SIDE;
    }

    public void ChangeBattleSide(BattleSideEnum side) => _battleSide = side;

    public void ChangeBattleState(BattleStateTypeEnum state) => _battleStateType = state;

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void SetActions(bool enable)
    {
        // Cached so that disabling unregisters from the same signal objects that enabling
        // registered with.
        _nextRecordSignal ??= SignalHub.Get<NextRecordSignal>(Context);
        _battleStoryStartSignal ??= SignalHub.Get<BattleStoryStartSignal>(Context);
        if (enable)
        {
            _nextRecordSignal.RegisterListener(TurnOwnerCallback, SignalOrders.NextRecord.TurnOwner);
            _nextRecordSignal.RegisterListener(NextRecordCallback, SignalOrders.NextRecord.BattleControlManager);
            _battleStoryStartSignal.RegisterListener(BattleStoryStartCallback, SignalOrders.BattleStoryStart.BattleControlManager);
        }
        else
        {
            _nextRecordSignal.UnregisterListener(TurnOwnerCallback);
            _nextRecordSignal.UnregisterListener(NextRecordCallback);
            _battleStoryStartSignal.UnregisterListener(BattleStoryStartCallback);
        }
    }

    private void BattleStoryStartCallback(BattleStoryStartSignalArgs args)
    {
        // Must run before the player's own listener to this signal, which raises the first records
        // at once; a later reset would wipe the state they set.
        Prepare();
        _currentCharacterInstanceId = NoTurnOwner;
    }

    private void TurnOwnerCallback(NextRecordSignalArgs args)
    {
        if (args.CurrentRecord is not YourTurnRecord { Character: { } character }) return;
        _currentCharacterInstanceId = character.InstanceId;
        // Without a BattleStoryManager the side becomes BLANK, and the next line then gives
        // ENEMY_TURN, as only PLAYER_SIDE maps to PLAYER_TURN.
        _battleSide = BattleStoryManager.Singleton?.TryGetBattleSide(character.InstanceId) ?? BattleSideEnum.BLANK;
        _battleStateType = _battleSide == BattleSideEnum.PLAYER_SIDE ? BattleStateTypeEnum.PLAYER_TURN : BattleStateTypeEnum.ENEMY_TURN;
    }

    private void NextRecordCallback(NextRecordSignalArgs args)
    {
        if (args.CurrentRecord is not { } record || BattleStoryPlayerManager.Singleton is not { } player) return;
        switch (record.RecordType)
        {
            // Once the battle has started, a STAT_CHANGE matches no case, so playback waits until
            // another consumer advances it.
            case RecordTypeEnum.STAT_CHANGE when !_battleStart:
            case RecordTypeEnum.LOG_RECORD:
                // This runs inside the player's dispatch, so the advance is only marked pending
                // and the next record is raised after all listeners return.
                player.RaiseNextRecord(record);
                break;
            case RecordTypeEnum.BATTLE_START:
                _battleStart = true;
                _battleStateType = BattleStateTypeEnum.BATTLE_START;
                player.RaiseNextRecord(record);
                break;
            case RecordTypeEnum.TURN_START:
                _battleStateType = BattleStateTypeEnum.TURN_START;
                player.RaiseNextRecord(record);
                break;
            case RecordTypeEnum.TURN_COMPLETE:
                _battleStateType = BattleStateTypeEnum.TURN_CHANGE;
                player.RaiseNextRecord(record);
                break;
            // Results complete the story instead of advancing; a repeated completion does nothing.
            case RecordTypeEnum.BATTLE_WIN:
                player.BattleStoryComplete(true);
                break;
            case RecordTypeEnum.BATTLE_LOSE:
                player.BattleStoryComplete(false);
                break;
        }
    }
}
