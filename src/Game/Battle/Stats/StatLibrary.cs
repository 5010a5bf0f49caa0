using Dayfarer.Engine.Logging;
using Dayfarer.Game.Battle.Character;
using Newtonsoft.Json;

namespace Dayfarer.Game.Battle.Stats;

/// <summary>Every stat prototype in editor order, and the stats that make up a character's total point.</summary>
public sealed class StatLibrary
{
    // How many copies a battle character's set makes, about: the hit points, attack, defence, rage and
    // shield are written or watched, and a few more are written in battle; the party's saved stats
    // that differ from the library come on top.
    private const int BattleCopies = 12;

    private List<StatConfig> _stats = [];
    private StatLayout? _layout;

    public List<StatConfig> Stats
    {
        get => _stats;
        set
        {
            _stats = value ?? [];
            _layout = null;
            foreach (var config in _stats) config.Library = this;
        }
    }

    public List<StatIdEnum> TotalPointCalculationStats { get; set; } = [];

    [JsonIgnore]
    internal StatLayout Layout => _layout ??= StatLayout.Build(_stats.Select(static c => (StatBase)c.Stat).ToList());

    /// <summary>Fresh copies of every prototype, in list order; each enumeration makes new ones.</summary>
    public IEnumerable<StatBase> GetStats()
    {
        foreach (var config in _stats) yield return config.GetNewStat();
    }

    public List<StatBase> GetStatList()
    {
        var list = new List<StatBase>(_stats.Count);
        foreach (var config in _stats) list.Add(config.GetNewStat());
        return list;
    }

    /// <summary>Copies of every prototype with the first HP, ATK and DEF set to the given values (enemies).</summary>
    public List<StatBase> GetStats(float hp, float atk, float def)
    {
        var list = GetStatList();
        First(list, StatIdEnum.HP).SetValue(hp);
        First(list, StatIdEnum.ATK).SetValue(atk);
        First(list, StatIdEnum.DEF).SetValue(def);
        return list;
    }

    /// <summary>
    /// The set <see cref="GetStats(float, float, float)"/> would give a character, its copies made as
    /// they are first asked for.
    /// </summary>
    internal StatSet NewSet(float hp, float atk, float def, CharacterBase? owner, ILogSink? log)
    {
        var set = new StatSet(this, BattleCopies, owner, log);
        FirstOf(set, StatIdEnum.HP).SetDetachedValue(hp);
        FirstOf(set, StatIdEnum.ATK).SetDetachedValue(atk);
        FirstOf(set, StatIdEnum.DEF).SetDetachedValue(def);
        return set;
    }

    /// <summary>
    /// A set of copies of saved stats, as a list of <c>new Stat(saved)</c> would give. Saved stats laid
    /// out as the library's are copied only where they differ from the prototype; the rest are copied
    /// from the library as they are first asked for.
    /// </summary>
    internal StatSet CopySet(IReadOnlyList<StatBase> saved, CharacterBase? owner, ILogSink? log)
    {
        ArgumentNullException.ThrowIfNull(saved);
        if (!Matches(saved))
        {
            var copies = new List<StatBase>(saved.Count);
            foreach (var stat in saved) copies.Add(new Stat(stat));
            return new StatSet(copies, owner, log);
        }
        var differing = 0;
        for (var i = 0; i < saved.Count; i++)
        {
            if (!saved[i].CopiesAs(_stats[i].Stat)) differing++;
        }
        var set = new StatSet(this, BattleCopies + differing, owner, log);
        for (var i = 0; i < saved.Count; i++) set.Adopt(i, saved[i]);
        return set;
    }

    public StatConfigBase? GetStat(StatIdEnum statId)
    {
        foreach (var config in _stats)
        {
            if (config.StatIdentity.StatId == statId) return config;
        }
        return null;
    }

    internal bool Matches(IReadOnlyList<StatBase> stats)
    {
        if (stats.Count != _stats.Count) return false;
        for (var i = 0; i < stats.Count; i++)
        {
            if (!ReferenceEquals(stats[i].StatConfigBase, _stats[i])) return false;
        }
        return true;
    }

    private static StatBase FirstOf(StatSet set, StatIdEnum id) =>
        set.GetStat(id) ?? throw new InvalidOperationException($"The stat library has no {id} stat.");

    private static StatBase First(List<StatBase> list, StatIdEnum id)
    {
        foreach (var stat in list)
        {
            if (stat.StatId == id) return stat;
        }
        throw new InvalidOperationException($"The stat library has no {id} stat.");
    }
}
