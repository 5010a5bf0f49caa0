/*
 * Folds the day of each chapter result into a saved record through a running maximum, so a result
 * never lowers it. Enabling and disabling the component registers and unregisters the listener,
 * and the record is loaded in Awake or on first read, whichever comes first.
 */
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Persistence;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Journey.Chapters;

/// <summary>Keeps the longest day any run has reached, saved under "CHAPTER_DATA" after every result.</summary>
public sealed class ChapterManager : MonoSingleton<ChapterManager>
{
    private ChapterResultSignal? _chapterResultSignal;
    private ChapterDataScheme? _chapterDataScheme;

    public ChapterDataScheme ChapterDataScheme => _chapterDataScheme ??= Load();

    protected override void Awake() => _chapterDataScheme = Load();

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private ChapterDataScheme Load() =>
        SavedData.LoadOrCreate(Context.Preferences, GameDataStructs.CHAPTER_DATA_KEY, Context.Log, () => new ChapterDataScheme());

    private void SetActions(bool enable)
    {
        _chapterResultSignal ??= SignalHub.Get<ChapterResultSignal>(Context);
        // ChapterRewardManager listens at Default + 1 and reads LongestDay, so this listener has
        // to keep the earlier order.
        if (enable) _chapterResultSignal.RegisterListener(OnChapterResult, SignalOrders.Default);
        else _chapterResultSignal.UnregisterListener(OnChapterResult);
    }

    private void OnChapterResult(ChapterResultSignalArgs args)
    {
        var scheme = ChapterDataScheme;
        // With 12 stored, day 8 leaves 12 and day 15 makes it 15.
        scheme.LongestDay = Math.Max(scheme.LongestDay, args.Day);
        SavedData.Save(Context.Preferences, GameDataStructs.CHAPTER_DATA_KEY, scheme);
    }
}
