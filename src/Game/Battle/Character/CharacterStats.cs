using System.Globalization;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Character;

public sealed class CharacterStats(CharacterBase character)
{
    private StatSet? _set;

    /// <summary>Raised once after a whole stat list is in place; the stats then wire and compute themselves.</summary>
    public event Action? StatInitializedEvent;

    public CharacterBase Character { get; } = character;

    public StatSet? StatSet => _set;

    public void Initialize()
    {
    }

    public void SetStats(List<StatBase> stats) => Install(new StatSet(stats, Character, Character.Environment.Log));

    /// <summary>Copies of saved stats, as <see cref="SetStats"/> with a list of <c>new Stat(saved)</c> would take them.</summary>
    public void CopyStats(IReadOnlyList<StatBase> saved) =>
        Install(Character.Environment.Content.StatLibrary.CopySet(saved, Character, Character.Environment.Log));

    /// <summary>The library's stats with the given hit points, attack and defence (an enemy's).</summary>
    internal void SetLibraryStats(float hp, float atk, float def) =>
        Install(Character.Environment.Content.StatLibrary.NewSet(hp, atk, def, Character, Character.Environment.Log));

    public List<StatBase> GetStats() => _set?.Stats ?? [];

    /// <summary>The first stat with the id; a miss is logged and gives null.</summary>
    public StatBase? GetStat(StatIdEnum statId)
    {
        var stat = _set?.GetStat(statId);
        if (stat is null) Character.Environment.Log?.Error(string.Format(CultureInfo.InvariantCulture, "No stat found for stat {0}", statId));
        return stat;
    }

    /// <summary>The value <see cref="GetStat"/> would give the stat, without making its copy; a miss is logged and gives null.</summary>
    internal float? ReadValue(StatIdEnum statId)
    {
        if (_set is not null && _set.TryGetValue(statId, out var value)) return value;
        GetStat(statId);
        return null;
    }

    internal StatBase Require(StatIdEnum statId) => _set?.GetStat(statId) ?? throw Missing(statId);

    internal float ValueOf(StatIdEnum statId) =>
        _set is not null && _set.TryGetValue(statId, out var value) ? value : throw Missing(statId);

    internal ValueModifier ModifierOf(StatIdEnum statId) =>
        _set is not null && _set.TryGetModifier(statId, out var modifier) ? modifier : throw Missing(statId);

    /// <summary>Sets the current stats from the final ones, writing a log record first.</summary>
    public void RefreshCurrentStats()
    {
        var finalHp = UpdateAndGetValue(StatIdEnum.FINAL_HP);
        var finalAtk = UpdateAndGetValue(StatIdEnum.FINAL_ATK);
        var finalDef = UpdateAndGetValue(StatIdEnum.FINAL_DEF);
        Character.Environment.Register(new LogRecord(Character, finalHp, finalAtk, finalDef,
            ValueOf(StatIdEnum.HP), ValueOf(StatIdEnum.ATK), ValueOf(StatIdEnum.DEF)));
        Require(StatIdEnum.MAX_HP).SetValue(finalHp);
        Require(StatIdEnum.CURRENT_HP).SetValue(finalHp);
        Require(StatIdEnum.CURRENT_ATK).SetValue(finalAtk);
        Require(StatIdEnum.CURRENT_DEF).SetValue(finalDef);
        Require(StatIdEnum.CURRENT_RAGE).SetValue(0f);
    }

    private float UpdateAndGetValue(StatIdEnum statId) =>
        _set is not null && _set.TryUpdateAndGetValue(statId, out var value) ? value : throw Missing(statId);

    private void Install(StatSet set)
    {
        _set = set;
        StatInitializedEvent?.Invoke();
        set.InitializeAll();
    }

    private static InvalidOperationException Missing(StatIdEnum statId) => new($"No stat found for stat {statId}");
}
