using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Battle.Playback;

/// <summary>
/// The cursor of battle playback: raises <see cref="NextRecordSignal"/> for one record at a time and
/// moves on only when a consumer advances. Each record is raised once, in story order, and the story
/// never moves past its first win or lose record. Consumers advance with a ticket for the record they
/// handle, so an advance that comes late, twice, or from an abandoned battle changes nothing. A
/// consumer that throws is logged and its record advanced, so one failing visual never stops a battle.
/// </summary>
public sealed class BattleStoryPlayerManager : MonoSingleton<BattleStoryPlayerManager>
{
    private BattleStoryStartSignal? _battleStoryStartSignal;
    private BattleStoryEndSignal? _battleStoryEndSignal;
    private NextRecordSignal? _nextRecordSignal;
    private ChapterResultSignal? _chapterResultSignal;
    private SceneChangeSignal? _sceneChangeSignal;
    private IReadOnlyList<StoryRecordBase> _registry = [];
    private StoryRecordBase? _preRecord;
    private StoryRecordBase? _currentRecord;
    private StoryRecordBase? _nextRecord;
    private bool _battleStoryState;
    private int _registryIndex = -1;
    private bool _battleStart;
    private int _generation;
    private bool _dispatching;
    private bool _pendingAdvance;

    public StoryRecordBase? CurrentRecord => _currentRecord;
    public StoryRecordBase? PreRecord => _preRecord;
    public StoryRecordBase? NextRecord => _nextRecord;

    /// <summary>A story is being played.</summary>
    public bool BattleStoryState => _battleStoryState;

    /// <summary>The story's battle-start record has been played.</summary>
    public bool BattleStart => _battleStart;

    public int RegistryIndex => _registryIndex;

    /// <summary>Changes with every story played or abandoned.</summary>
    public int Generation => _generation;

    /// <summary>The ticket of the current record, for an advance that will come later.</summary>
    public PlaybackTicket? CurrentTicket => _currentRecord is null ? null : new PlaybackTicket(_generation, _currentRecord);

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    public void PlayStory(IReadOnlyList<StoryRecordBase> registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        _generation++;
        _registry = registry;
        _registryIndex = -1;
        _preRecord = _currentRecord = _nextRecord = null;
        _battleStoryState = true;
        _battleStart = false;
        _pendingAdvance = false;
        Advance();
    }

    /// <summary>Advances from the current record, unless the story has ended or reached its result.</summary>
    public void RaiseNextRecord()
    {
        if (_currentRecord is not null) RaiseNextRecord(_currentRecord);
        else if (_battleStoryState) Advance();
    }

    /// <summary>Advances only while <paramref name="from"/> is the current record.</summary>
    public void RaiseNextRecord(StoryRecordBase from)
    {
        if (!ReferenceEquals(from, _currentRecord)) return;
        Advance();
    }

    public void RaiseNextRecord(PlaybackTicket ticket)
    {
        if (ticket.Generation != _generation) return;
        RaiseNextRecord(ticket.Record);
    }

    public void BattleStoryComplete(bool isWin)
    {
        if (!_battleStoryState) return;
        _battleStoryState = false;
        _battleStart = false;
        _battleStoryEndSignal ??= SignalHub.Get<BattleStoryEndSignal>(Context);
        _battleStoryEndSignal.Raise(new BattleStoryEndSignalArgs(isWin));
    }

    /// <summary>Stops playback without a result; every pending advance of the story is void.</summary>
    public void Abort()
    {
        _generation++;
        _battleStoryState = false;
        _battleStart = false;
    }

    /// <summary>A new list with up to <paramref name="count"/> records of the story from <paramref name="index"/> on.</summary>
    public List<StoryRecordBase> GetNextRecord(int index, int count)
    {
        var from = Math.Clamp(index, 0, _registry.Count);
        var take = Math.Clamp(count, 0, _registry.Count - from);
        var list = new List<StoryRecordBase>(take);
        for (var i = from; i < from + take; i++) list.Add(_registry[i]);
        return list;
    }

    private static bool IsResult(StoryRecordBase record) =>
        record.RecordType is RecordTypeEnum.BATTLE_WIN or RecordTypeEnum.BATTLE_LOSE;

    /// <summary>
    /// Moves the cursor on. An advance asked for while a record is being dispatched is played when that
    /// dispatch has returned, so a long run of records advanced at once never deepens the stack.
    /// </summary>
    private void Advance()
    {
        if (_dispatching)
        {
            _pendingAdvance = true;
            return;
        }
        _dispatching = true;
        try
        {
            do
            {
                _pendingAdvance = false;
                Step();
            }
            while (_pendingAdvance && _battleStoryState);
        }
        finally
        {
            _dispatching = false;
            _pendingAdvance = false;
        }
    }

    private void Step()
    {
        if (!_battleStoryState) return;
        if (_currentRecord is not null && IsResult(_currentRecord)) return;
        if (_registryIndex >= _registry.Count - 1)
        {
            // A story always ends in a result; one that does not must still end, or the run waits forever.
            Context.Log.Error("The battle story ended without a result record; the battle counts as lost.");
            BattleStoryComplete(false);
            return;
        }
        _registryIndex++;
        _preRecord = _currentRecord;
        var current = _registry[_registryIndex];
        _currentRecord = current;
        _nextRecord = _registryIndex + 1 < _registry.Count ? _registry[_registryIndex + 1] : current;
        if (current.RecordType == RecordTypeEnum.BATTLE_START) _battleStart = true;
        var generation = _generation;
        try
        {
            _nextRecordSignal ??= SignalHub.Get<NextRecordSignal>(Context);
            _nextRecordSignal.Raise(new NextRecordSignalArgs(_preRecord, current, _nextRecord));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Context.Log.Error($"Playing the {current.RecordType} record {current.Index} failed; playback goes on.\n{e}");
            if (generation != _generation) return;
            if (IsResult(current)) BattleStoryComplete(current.RecordType == RecordTypeEnum.BATTLE_WIN);
            else RaiseNextRecord(new PlaybackTicket(generation, current));
        }
    }

    private void SetActions(bool enable)
    {
        _battleStoryStartSignal ??= SignalHub.Get<BattleStoryStartSignal>(Context);
        _chapterResultSignal ??= SignalHub.Get<ChapterResultSignal>(Context);
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        if (enable)
        {
            _battleStoryStartSignal.RegisterListener(BattleStoryStartCallback, SignalOrders.BattleStoryStart.BattleStoryPlayerManager);
            _chapterResultSignal.RegisterListener(ChapterResultCallback, SignalOrders.Default);
            _sceneChangeSignal.RegisterListener(SceneChangeCallback, SignalOrders.Default);
        }
        else
        {
            _battleStoryStartSignal.UnregisterListener(BattleStoryStartCallback);
            _chapterResultSignal.UnregisterListener(ChapterResultCallback);
            _sceneChangeSignal.UnregisterListener(SceneChangeCallback);
        }
    }

    private void BattleStoryStartCallback(BattleStoryStartSignalArgs args) => PlayStory(args.Registry);

    // A run that ends or is left mid-battle takes its playback with it.
    private void ChapterResultCallback(ChapterResultSignalArgs args) => Abort();

    private void SceneChangeCallback(SceneTypeSignalArgs args) => Abort();
}
