using System.Globalization;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Presentation.Visuals;

namespace Dayfarer.Game.Presentation.Playback;

/// <summary>
/// Decides when each shown record of a battle story advances. A record either advances at once or
/// waits at a gate for its visual beat. Visuals claim beats with holds while the record is played
/// (the strike of a melee attack, a hit animation, a death, a revive, a weapon's flight, an effect
/// taking hold); a record nobody holds falls back to a timed gate where a beat is expected (a weapon
/// trigger lasts its approach and return or its flight, a death or revive its animation, an effect
/// its start). The records of one hit follow its trigger at once, so a hit advances as a whole
/// however many records it wrote, and the record that ends a hit also waits for the holds on the
/// hit (the striker walking home, the target's hit animation). Gates and the watchdog count
/// game-scaled time: nothing moves while the game is paused. When the cursor has not moved for a
/// while (a beat that never came), the watchdog advances it, or ends the battle on its result, and
/// says so.
/// </summary>
/// <remarks>
/// How a weapon or effect visual holds the story for its flight or its start: in its own
/// <see cref="NextRecordSignal"/> handler (order 0, before this director decides at order 1), take
/// <c>var hold = BattlePlaybackDirector.Singleton?.Hold(args.CurrentRecord!) ?? default;</c> and call
/// <c>hold.Release()</c> at the impact (or when the effect has started). To keep the end of the whole
/// hit waiting as well (a projectile still exploding), take <c>HoldHitEnd(trigger.Index)</c> and
/// release it when done. A hold taken later than the record's own dispatch still delays the advance,
/// but the timed fallback has then already been started. Releases are idempotent and void once the
/// story has moved past the record or was replaced, so late callbacks never reach the next battle.
/// </remarks>
public sealed class BattlePlaybackDirector : MonoSingleton<BattlePlaybackDirector>
{
    /// <summary>The watchdog waits at least this many seconds of game time, and at least three battle durations.</summary>
    public const float MinimumWatchdogSeconds = 3f;

    private readonly List<PlaybackHold> _holds = [];
    private NextRecordSignal? _nextRecordSignal;
    private BattleStoryStartSignal? _battleStoryStartSignal;
    private PlaybackGate? _gate;
    private PlaybackTicket? _waiting;
    private int[] _hitEnds = [];
    private int[] _hitParents = [];
    private IReadOnlyList<StoryRecordBase>? _story;
    private float _battleDuration;
    private float _idle;
    private int _watchedIndex = -1;
    private int _watchedGeneration;
    private int _serial;

    /// <summary>How often the watchdog had to move a story on since this director was made.</summary>
    public int WatchdogAdvances { get; private set; }

    public float WatchdogSeconds => MathF.Max(MinimumWatchdogSeconds, 3f * _battleDuration);

    /// <summary>The story being played, for visuals that look ahead within a hit; null before the first.</summary>
    public IReadOnlyList<StoryRecordBase>? Story => _story;

    /// <summary>Holds still open, for tests and diagnostics.</summary>
    public int OpenHolds => _holds.Count;

    /// <summary>
    /// Keeps the story from moving past <paramref name="record"/> (the current record or a later one of
    /// the story now playing) until the hold is released. Outside playback it holds nothing.
    /// </summary>
    public PlaybackHold Hold(StoryRecordBase record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return HoldIndex(record.Index);
    }

    /// <summary>Keeps the story from moving past the last shown record of the hit opened by the trigger at <paramref name="triggerIndex"/>.</summary>
    public PlaybackHold HoldHitEnd(int triggerIndex) => HoldIndex(HitEnd(triggerIndex));

    /// <summary>The index of the last record of a hit that playback shows (the trigger itself when nothing follows it); -1 outside a hit.</summary>
    public int HitEnd(int triggerIndex) =>
        triggerIndex >= 0 && triggerIndex < _hitEnds.Length ? _hitEnds[triggerIndex] : -1;

    /// <summary>The trigger of the hit that the hit opened at <paramref name="triggerIndex"/> answers (a counter's), or -1.</summary>
    public int EnclosingHit(int triggerIndex) =>
        triggerIndex >= 0 && triggerIndex < _hitParents.Length ? _hitParents[triggerIndex] : -1;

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
                TryAdvance(player, gate.Ticket);
            }
        }
        Watch(player, moveTime);
    }

    internal bool IsHeld(PlaybackHold hold)
    {
        for (var i = 0; i < _holds.Count; i++)
        {
            if (_holds[i].Serial == hold.Serial) return true;
        }
        return false;
    }

    internal void Release(PlaybackHold hold)
    {
        var index = -1;
        for (var i = 0; i < _holds.Count; i++)
        {
            if (_holds[i].Serial != hold.Serial) continue;
            index = i;
            break;
        }
        if (index < 0) return;
        _holds.RemoveAt(index);
        if (_waiting is { } waiting && waiting.Record.Index == hold.RecordIndex && _gate is null
            && BattleStoryPlayerManager.Singleton is { BattleStoryState: true } player)
            TryAdvance(player, waiting);
    }

    /// <summary>Records the story player moves past by itself: nothing is shown for them, so nothing times or holds them.</summary>
    private static bool IsBookkeeping(StoryRecordBase record) =>
        record.RecordType is RecordTypeEnum.LOG_RECORD or RecordTypeEnum.BATTLE_START or RecordTypeEnum.TURN_START
            or RecordTypeEnum.TURN_COMPLETE or RecordTypeEnum.BATTLE_WIN or RecordTypeEnum.BATTLE_LOSE;

    /// <summary>
    /// For every trigger, the last record of its hit that this director advances (a counter's hit
    /// inside it included) and the hit it answers (-1 for none). A trigger opens its own hit; the
    /// records it causes carry its index.
    /// </summary>
    private static (int[] Ends, int[] Parents) Hits(IReadOnlyList<StoryRecordBase> story)
    {
        var count = story.Count;
        for (var i = 0; i < story.Count; i++)
        {
            if (story[i].RecordType is not (RecordTypeEnum.BATTLE_WIN or RecordTypeEnum.BATTLE_LOSE)) continue;
            count = i + 1;
            break;
        }
        var ends = new int[count];
        var parents = new int[count];
        Array.Fill(ends, -1);
        Array.Fill(parents, -1);
        for (var i = 0; i < count; i++)
        {
            var hit = story[i].HitIndex;
            if (hit == i) ends[i] = i;
            else if (hit >= 0 && hit < i && !IsBookkeeping(story[i])) ends[hit] = i;
        }
        // A hit opened while another is still showing answers it, and the outer hit ends after it.
        var open = new Stack<int>();
        for (var i = 0; i < count; i++)
        {
            if (story[i].HitIndex != i) continue;
            while (open.Count > 0 && ends[open.Peek()] < i) Close(open, ends);
            if (open.Count > 0) parents[i] = open.Peek();
            open.Push(i);
        }
        while (open.Count > 0) Close(open, ends);
        return (ends, parents);

        static void Close(Stack<int> open, int[] ends)
        {
            var done = open.Pop();
            if (open.Count > 0) ends[open.Peek()] = Math.Max(ends[open.Peek()], ends[done]);
        }
    }

    private PlaybackHold HoldIndex(int recordIndex)
    {
        if (recordIndex < 0 || BattleStoryPlayerManager.Singleton is not { BattleStoryState: true } player || recordIndex < player.RegistryIndex)
            return default;
        var hold = new PlaybackHold(this, player.Generation, recordIndex, ++_serial);
        _holds.Add(hold);
        return hold;
    }

    private bool HasHolds(int generation, int recordIndex)
    {
        for (var i = 0; i < _holds.Count; i++)
        {
            if (_holds[i].RecordIndex == recordIndex && _holds[i].Generation == generation) return true;
        }
        return false;
    }

    /// <summary>Holds of records the story has already left (the watchdog moved on, or a bookkeeping record ended a hit) hold nothing.</summary>
    private void DropPassedHolds(int currentIndex)
    {
        for (var i = _holds.Count - 1; i >= 0; i--)
        {
            if (_holds[i].RecordIndex < currentIndex) _holds.RemoveAt(i);
        }
    }

    private void TryAdvance(BattleStoryPlayerManager player, PlaybackTicket ticket)
    {
        if (ticket.Generation != player.Generation || !ReferenceEquals(ticket.Record, player.CurrentRecord)) return;
        if (HasHolds(ticket.Generation, ticket.Record.Index))
        {
            _waiting = ticket;
            return;
        }
        _waiting = null;
        player.RaiseNextRecord(ticket);
    }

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
        _waiting = null;
        DropPassedHolds(ticket.Record.Index + 1);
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
            _nextRecordSignal.RegisterListener(NextRecordCallback, SignalOrders.NextRecord.PlaybackDirector);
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
        _waiting = null;
        _idle = 0f;
        _holds.Clear();
        _story = args.Registry;
        (_hitEnds, _hitParents) = Hits(args.Registry);
        _battleDuration = BattleSpeedSettings.BattleDuration(Context.Preferences);
    }

    private void NextRecordCallback(NextRecordSignalArgs args)
    {
        if (args.CurrentRecord is not { } record || BattleStoryPlayerManager.Singleton is not { BattleStoryState: true } player) return;
        if (player.CurrentTicket is not { } ticket || !ReferenceEquals(ticket.Record, record)) return;
        DropPassedHolds(record.Index);
        _gate = null;
        _waiting = null;
        if (IsBookkeeping(record) || (record.RecordType == RecordTypeEnum.STAT_CHANGE && !player.BattleStart)) return;
        if (HasHolds(ticket.Generation, record.Index))
        {
            // A visual shows this beat; it lets go when the beat has been seen.
            _waiting = ticket;
            return;
        }
        var durations = GameGenerics.GameConfig.AnimationDuration;
        switch (record)
        {
            case WeaponTriggerRecord trigger:
                var weaponId = trigger.WeaponBase.WeaponId;
                var travel = AttackModule.IsMelee(weaponId)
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
                TryAdvance(player, ticket);
                return;
        }
    }

    private void Hold(PlaybackTicket ticket, float seconds, bool followsAnimationTime)
    {
        if (seconds <= 0f)
        {
            if (BattleStoryPlayerManager.Singleton is { } player) TryAdvance(player, ticket);
            return;
        }
        _gate = new PlaybackGate(ticket, seconds, followsAnimationTime);
    }
}
