using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>
/// One talent in play: its current level's values, bought one level at a time until complete. The
/// price, the stat and the saved levels of one purchase are written together.
/// </summary>
public sealed class Talent
{
    private readonly TalentGroup _talentGroup;
    private TalentValues _talentValues = new();
    private StatIdEnum _effectedStatId;
    private bool _isComplete;

    public Talent(TalentGroup talentGroup) => _talentGroup = talentGroup ?? throw new ArgumentNullException(nameof(talentGroup));

    /// <summary>Raised with the stat and the level to save after a purchase.</summary>
    public ActionSignal<(StatIdEnum Stat, int Level)> OnLevelUp { get; } = new();

    public ActionSignal<StatIdEnum> OnLevelComplete { get; } = new();

    public bool IsComplete => _isComplete;

    public StatIdEnum EffectedStatId => _effectedStatId;

    public TalentGroup TalentGroup => _talentGroup;

    public TalentValues TalentValues => _talentValues;

    /// <summary>
    /// Takes the values of <paramref name="level"/> in the current tier; at or past the tier's last
    /// level the talent is complete and shows its last level. A tier that lacks the stat or some of its
    /// levels leaves the talent complete rather than failing.
    /// </summary>
    public void Initialize(StatIdEnum stat, int level)
    {
        _effectedStatId = stat;
        var max = _talentGroup.MaxTalentLevel;
        var levels = _talentGroup.CurrentTier?.Find(stat)?.TalentLevels ?? [];
        _isComplete = level >= max || level >= levels.Count;
        var position = Math.Clamp(_isComplete ? Math.Min(max, levels.Count) - 1 : level, 0, Math.Max(0, levels.Count - 1));
        _talentValues = levels.Count == 0 ? new TalentValues { Level = Math.Max(0, max - 1) } : new TalentValues(levels[position]);
    }

    /// <summary>
    /// Buys the next level; the saved stat is recomputed once the new level is saved. Refused when complete, when the currency does not suffice, or when the
    /// stat could not rise (a stat at its maximum would take the price for nothing).
    /// </summary>
    public bool LevelUp()
    {
        if (_isComplete) return false;
        var values = _talentValues;
        var group = _talentGroup;
        if (values.Price < 0 || !group.Manager.CanRaise(_effectedStatId, values.Amount)) return false;
        using var scope = group.Preferences.BeginScope();
        if (!group.Store.BuyWithItem(group.PriceType, values.Price)) return false;
        var levels = group.CurrentTier?.Find(_effectedStatId)?.TalentLevels ?? [];
        var next = values.Level + 1;
        if (next < group.MaxTalentLevel && next < levels.Count)
        {
            _talentValues = new TalentValues(levels[next]);
        }
        else
        {
            _isComplete = true;
            OnLevelComplete.Raise(_effectedStatId);
        }
        OnLevelUp.Raise((_effectedStatId, _isComplete ? group.MaxTalentLevel : _talentValues.Level));
        return true;
    }
}
