using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>The values a character's bars show: they follow the played records, behind the simulation.</summary>
public sealed class VisualStats
{
    private ValueModifier _hp;
    private ValueModifier _maxHp;
    private ValueModifier _rage;
    private ValueModifier _shield;

    public ValueModifier Hp => _hp;
    public ValueModifier MaxHp => _maxHp;
    public ValueModifier Rage => _rage;
    public ValueModifier Shield => _shield;

    /// <summary>Takes the new value of a shown stat; false for a stat the bars do not show.</summary>
    public bool Change(StatIdEnum statId, float value, out ValueModifier changed)
    {
        switch (statId)
        {
            case StatIdEnum.CURRENT_HP: _hp.ChangeValue(value); changed = _hp; return true;
            case StatIdEnum.MAX_HP: _maxHp.ChangeValue(value); changed = _maxHp; return true;
            case StatIdEnum.CURRENT_RAGE: _rage.ChangeValue(value); changed = _rage; return true;
            case StatIdEnum.SHIELD_VALUE: _shield.ChangeValue(value); changed = _shield; return true;
            default: changed = default; return false;
        }
    }
}
