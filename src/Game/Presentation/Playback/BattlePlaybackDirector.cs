using System.Globalization;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Presentation.Playback;

/// <summary>
/// Decides when each shown record of a battle story advances. A record either advances at once or
/// holds the story at a gate for its visual beat: the approach or flight of a weapon trigger (and the
/// return home of a melee strike), a death, a revive, an effect taking hold. The records of one hit
/// follow its trigger at once, so a hit advances as a whole however many records it wrote. Gates and
/// the watchdog count game-scaled time: nothing moves while the game is paused. When the cursor has
/// not moved for a while (a beat that never came), the watchdog advances it, or ends the battle
/// on its result, and says so.
/// </summary>
public sealed class BattlePlaybackDirector : MonoSingleton<BattlePlaybackDirector>
{
    /// <summary>The watchdog waits at least this many seconds of game time, and at least three battle durations.</summary>
    public const float MinimumWatchdogSeconds = 3f;

    private NextRecordSignal? _nextRecordSignal;
    private BattleStoryStartSignal? _battleStoryStartSignal;
    private PlaybackGate? _gate;
    private float _battleDuration;
    private float _idle;
    private int _watchedIndex = -1;
    private int _watchedGeneration;

    /// <summary>How often the watchdog had to move a story on since this director was made.</summary>
    public int WatchdogAdvances { get; private set; }

    public float WatchdogSeconds => MathF.Max(MinimumWatchdogSeconds, 3f * _battleDuration);

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    protected override void Update()
    {
        if (BattleStoryPlayerManager.Singleton is not { BattleStoryState: true } player) return;
        var moveTime = PlaybackClock.MoveTime(Context);
        var animationTime = PlaybackClock.AnimationTime(Context);
        if (_gate is { } gate)
        {
            gate.Remaining -= gate.FollowsAnimationTime ? animationTime : moveTime;
            if (gate.Remaining > 0f) _gate = gate;
            else
            {
                _gate = null;
                player.RaiseNextRecord(gate.Ticket);
            }
        }
        Watch(player, moveTime);
    }

    private static bool IsMelee(WeaponIdEnum weaponId) => weaponId <= WeaponIdEnum.RAGE;

    private void Watch(BattleStoryPlayerManager player, float moveTime)
    {
        if (player.RegistryIndex != _watchedIndex || player.Generation != _watchedGeneration)
        {
            _watchedIndex = player.RegistryIndex;
            _watchedGeneration = player.Generation;
            _idle = 0f;
            return;
        }
        _idle += moveTime;
        if (_idle < WatchdogSeconds || player.CurrentTicket is not { } ticket) return;
        _idle = 0f;
        _gate = null;
        WatchdogAdvances++;
        Context.Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Battle playback waited {0:0.##} s on the {1} record {2}; moving on.", WatchdogSeconds, ticket.Record.RecordType, ticket.Record.Index));
        if (ticket.Record.RecordType is RecordTypeEnum.BATTLE_WIN or RecordTypeEnum.BATTLE_LOSE)
            player.BattleStoryComplete(ticket.Record.RecordType == RecordTypeEnum.BATTLE_WIN);
        else player.RaiseNextRecord(ticket);
    }

    private void SetActions(bool enable)
    {
        _nextRecordSignal ??= SignalHub.Get<NextRecordSignal>(Context);
        _battleStoryStartSignal ??= SignalHub.Get<BattleStoryStartSignal>(Context);
        if (enable)
        {
            _nextRecordSignal.RegisterListener(NextRecordCallback, SignalOrders.Default);
            _battleStoryStartSignal.RegisterListener(BattleStoryStartCallback, SignalOrders.Default);
        }
        else
        {
            _nextRecordSignal.UnregisterListener(NextRecordCallback);
            _battleStoryStartSignal.UnregisterListener(BattleStoryStartCallback);
        }
    }

    private void BattleStoryStartCallback(BattleStoryStartSignalArgs args)
    {
        _gate = null;
        _idle = 0f;
        _battleDuration = BattleSpeedSettings.BattleDuration(Context.Preferences);
    }

    private void NextRecordCallback(NextRecordSignalArgs args)
    {
        if (args.CurrentRecord is not { } record || BattleStoryPlayerManager.Singleton is not { BattleStoryState: true } player) return;
        if (player.CurrentTicket is not { } ticket || !ReferenceEquals(ticket.Record, record)) return;
        var durations = GameGenerics.GameConfig.AnimationDuration;
        switch (record)
        {
            case { RecordType: RecordTypeEnum.STAT_CHANGE } when !player.BattleStart:
            case { RecordType: RecordTypeEnum.LOG_RECORD or RecordTypeEnum.BATTLE_START or RecordTypeEnum.TURN_START
                or RecordTypeEnum.TURN_COMPLETE or RecordTypeEnum.BATTLE_WIN or RecordTypeEnum.BATTLE_LOSE }:
                return;
            case WeaponTriggerRecord trigger:
                var weaponId = trigger.WeaponBase.WeaponId;
                var travel = IsMelee(weaponId)
                    ? 2f * _battleDuration
                    : _battleDuration + GameGenerics.BattleConfig.GetWeaponAdjustDuration(weaponId);
                Hold(ticket, travel, false);
                return;
            case CharacterDeathRecord or CharacterReviveRecord:
                Hold(ticket, durations.Normal, true);
                return;
            case EffectChangeRecord { EffectRecordType: EffectRecordTypeEnum.START }:
                Hold(ticket, durations.Fast, true);
                return;
            default:
                player.RaiseNextRecord(ticket);
                return;
        }
    }

    private void Hold(PlaybackTicket ticket, float seconds, bool followsAnimationTime)
    {
        if (seconds <= 0f)
        {
            BattleStoryPlayerManager.Singleton?.RaiseNextRecord(ticket);
            return;
        }
        _gate = new PlaybackGate(ticket, seconds, followsAnimationTime);
    }
}
