using System.Globalization;
using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Cloud.Analytics.Documents;
using Dayfarer.Game.Cloud.Analytics.Records;
using Dayfarer.Game.Core.Persistence;

namespace Dayfarer.Game.Cloud.Analytics.Pipeline;

/// <summary>
/// The per-chapter counter records in the preferences, under "LEVEL_EVENT_STORAGE_KEY_" and the
/// chapter index, written through the saved-data JSON. Unreadable text is kept under the backup key
/// and logged by the saved-data rules, so a broken record never stops a count.
/// </summary>
internal sealed class LevelCounterStore(EngineContext context)
{
    public static string Key(int levelId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", EventStruct.LEVEL_EVENT_STORAGE_KEY, levelId);

    /// <summary>The stored record of chapter <paramref name="levelId"/>; null when there is none that can be read.</summary>
    public LevelEventPFDataScheme? Read(int levelId)
    {
        var key = Key(levelId);
        if (!SavedData.TryLoad(context.Preferences, key, context.Log, out LevelEventPFDataScheme? record)) return null;
        if (record!.LevelArgs?.LevelIdentitiy is not null) return record;
        SavedData.KeepUnreadable(context.Preferences, key, context.Preferences.GetString(key), context.Log, "it holds no level record");
        return null;
    }

    public void Write(int levelId, LevelEventPFDataScheme record) => SavedData.Save(context.Preferences, Key(levelId), record);
}
