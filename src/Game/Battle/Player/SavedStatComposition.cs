using Dayfarer.Engine.Logging;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Player;

/// <summary>
/// A character's saved stats are its base values plus what every registered source adds (equipment,
/// talents), recomputed as a whole. Adding and taking off therefore always moves a stat by exactly
/// what the source contributes, even where a bound clamped an earlier total, and nothing drifts.
/// </summary>
public sealed class SavedStatComposition
{
    private readonly PlayerCharacterData _data;
    private readonly ILogSink? _log;
    private readonly List<ISavedStatSource> _sources = [];

    public SavedStatComposition(PlayerCharacterData data, ILogSink? log = null)
    {
        _data = data ?? throw new ArgumentNullException(nameof(data));
        _log = log;
    }

    public IReadOnlyList<ISavedStatSource> Sources => _sources;

    /// <summary>Registers a source once; it counts from the next <see cref="Recompute"/>.</summary>
    public void AddSource(ISavedStatSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    public void RemoveSource(ISavedStatSource source) => _sources.Remove(source);

    /// <summary>The saved stats <paramref name="characterId"/> should have now: base plus every source.</summary>
    public Dictionary<StatIdEnum, float> Compose(CharacterIdEnum characterId)
    {
        var totals = _data.GetStatData(characterId).BaseValues();
        foreach (var source in _sources) source.AddStats(characterId, totals);
        return totals;
    }

    /// <summary>
    /// Writes the composed stats of <paramref name="characterId"/> under its "JOURNEY_STAT_DATA_" key in
    /// one write, logging each stat that moved. Call it after every change of a source, inside the
    /// preference scope of that player action.
    /// </summary>
    public void Recompute(CharacterIdEnum characterId)
    {
        var moved = _data.GetStatData(characterId).ApplyValues(Compose(characterId));
        foreach (var (_, before, after) in moved)
        {
            _log?.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Stat Changed:Updated Value: {0} Pre: {1} Next:{2}", after - before, before, after));
        }
    }
}
