using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Units;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Battle.Party;

/// <summary>
/// Counts the damage records shown while the player's side has the turn, for the hit counter: it shows
/// at 0 when the turn passes to the player's side, counts every basic and critical damage record, and
/// hides when the other side takes the turn. It never advances playback.
/// </summary>
public sealed class PlayerHitManager : Component
{
    private NextRecordSignal? _nextRecordSignal;
    private bool _isPlayerSide;
    private int _hitCount;

    public bool IsPlayerSide => _isPlayerSide;

    public int HitCount => _hitCount;

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void SetActions(bool enable)
    {
        _nextRecordSignal ??= SignalHub.Get<NextRecordSignal>(Context);
        if (enable) _nextRecordSignal.RegisterListener(NextRecordCallback, SignalOrders.Default);
        else _nextRecordSignal.UnregisterListener(NextRecordCallback);
    }

    private void NextRecordCallback(NextRecordSignalArgs args)
    {
        switch (args.CurrentRecord)
        {
            case BasicDamageRecord or CriticDamageRecord when _isPlayerSide:
                _hitCount++;
                Raise(HitCountTypeEnum.COUNT);
                break;
            case BattleStartRecord:
                _isPlayerSide = false;
                break;
            case YourTurnRecord { Character: { } character }:
                var side = BattleStoryManager.Singleton?.TryGetBattleSide(character.InstanceId) ?? BattleSideEnum.BLANK;
                if (side == BattleSideEnum.PLAYER_SIDE && !_isPlayerSide)
                {
                    _isPlayerSide = true;
                    _hitCount = 0;
                    Raise(HitCountTypeEnum.SHOW);
                }
                else if (side != BattleSideEnum.PLAYER_SIDE && _isPlayerSide)
                {
                    _isPlayerSide = false;
                    _hitCount = 0;
                    Raise(HitCountTypeEnum.HIDE);
                }
                break;
        }
    }

    private void Raise(HitCountTypeEnum type) =>
        SignalHub.Get<PlayerHitCountSignal>(Context).Raise(new PlayerHitCountSignalArgs(type, _hitCount));
}
