using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Battle.Character;

/// <summary>Hit points with the shield in front, death and revival.</summary>
public sealed class CharacterHp(CharacterBase character)
{
    private bool _isLive = true;
    private StatBase? _maxHp;
    private StatBase? _hp;
    private StatBase? _currentHp;

    // The signals are made when someone first listens.
    private ActionSignal<float>? _hpValueChangeEvent;
    private ActionSignal<int>? _deathEvent;
    private ActionSignal<int>? _reviveEvent;

    public CharacterBase Character { get; } = character;

    public bool IsLive => _isLive;

    public ActionSignal<float> HpValueChangeEvent => _hpValueChangeEvent ??= new();

    public ActionSignal<int> DeathEvent => _deathEvent ??= new();

    public ActionSignal<int> ReviveEvent => _reviveEvent ??= new();

    /// <summary>
    /// Watches MAX_HP, HP and CURRENT_HP (watching the same stats again changes nothing), and lives again:
    /// a master that fell in a won battle fights in the next one.
    /// </summary>
    public void Initialize()
    {
        _isLive = true;
        var stats = Character.CharacterStats;
        _maxHp = stats.GetStat(StatIdEnum.MAX_HP);
        _hp = stats.GetStat(StatIdEnum.HP);
        _currentHp = stats.GetStat(StatIdEnum.CURRENT_HP);
    }

    public void DecreaseHp(float damage)
    {
        if (!_isLive) return;
        var passed = DecreaseShieldValue(damage);
        var current = Character.CharacterStats.Require(StatIdEnum.CURRENT_HP);
        current.DecreaseValue(passed);
        _hpValueChangeEvent?.Raise(current.Value);
        if (current.Value <= 0f) Death();
    }

    /// <summary>What the shield lets through: nothing when it was larger than the damage, else all of it.</summary>
    public float DecreaseShieldValue(float damage)
    {
        var shield = Character.CharacterStats.Require(StatIdEnum.SHIELD_VALUE);
        if (shield.Value <= 0f) return damage;
        var before = shield.Value;
        shield.SetValue(MathF.Max(before - damage, 0f));
        return before > damage ? 0f : damage;
    }

    public void Death()
    {
        _isLive = false;
        Character.Environment.Register(new CharacterDeathRecord(Character));
        if (Character.CharacterSkills.HasRevive())
        {
            _deathEvent?.Raise(0);
            return;
        }
        Character.BattleController?.CharacterDeath(Character);
    }

    public void Revive()
    {
        _isLive = true;
        _reviveEvent?.Raise(0);
        Character.Environment.Register(new CharacterReviveRecord(Character));
    }

    /// <summary>
    /// CURRENT_HP never stays above MAX_HP, whatever presentation is doing. A MAX_HP of -1 is the
    /// clamper's "no bound", and a cap that CURRENT_HP's own bounds push back up is left as they
    /// leave it: capping again would only repeat itself.
    /// </summary>
    internal void OnStatChanged(StatBase stat)
    {
        if (!ReferenceEquals(stat, _maxHp) && !ReferenceEquals(stat, _hp) && !ReferenceEquals(stat, _currentHp)) return;
        if (_currentHp is null || _maxHp is null) return;
        var max = _maxHp.Value;
        if (max == ValueClamper.NoBound || _currentHp.Value <= max) return;
        if (_currentHp.ClampValue(max) < _currentHp.Value) _currentHp.SetValue(max);
    }
}
