using Dayfarer.Game.Battle.Effect;

namespace Dayfarer.Game.Battle.Character;

/// <summary>The status effects a character carries, in the order they arrived.</summary>
public sealed class CharacterEffects(CharacterBase character)
{
    // Made with the first effect: most characters never carry one.
    private List<EffectBase>? _effects;
    private int _tick;

    public CharacterBase Character { get; } = character;

    public IReadOnlyList<EffectBase> Effects => _effects ?? (IReadOnlyList<EffectBase>)[];

    public void Initialize() => _effects?.Clear();

    public void AddEffect(EffectIdEnum effectId)
    {
        var effect = EffectCreator.EffectCloneCreator(effectId);
        if (!effect.Initialize(Character)) return;
        Character.Environment.Log?.Info("Added Effect: " + effectId);
        (_effects ??= []).Add(effect);
        effect.OnEnter();
    }

    public void RemoveEffect(EffectBase effectBase)
    {
        ArgumentNullException.ThrowIfNull(effectBase);
        Character.Environment.Log?.Info("Removed Effect: " + effectBase.EffectType);
        _effects?.Remove(effectBase);
    }

    public int GetEffectCount(EffectIdEnum effectType)
    {
        var count = 0;
        if (_effects is null) return count;
        foreach (var effect in _effects)
        {
            if (effect.EffectType == effectType) count++;
        }
        return count;
    }

    public bool HasEffects(ReadOnlySpan<EffectIdEnum> effectTypes)
    {
        if (_effects is null) return false;
        foreach (var effect in _effects)
        {
            if (effectTypes.Contains(effect.EffectType)) return true;
        }
        return false;
    }

    /// <summary>
    /// Ticks every carried effect once in list order, including effects that join during the tick; one
    /// that ends and leaves does not make the next miss its tick. Stops when the action is cut short.
    /// </summary>
    public void UpdateTurnEffects()
    {
        var tick = ++_tick;
        if (_effects is null) return;
        while (!Character.ActionHalted)
        {
            EffectBase? next = null;
            foreach (var effect in _effects)
            {
                if (effect.LastTick == tick) continue;
                next = effect;
                break;
            }
            if (next is null) return;
            next.LastTick = tick;
            next.OnTurnChange();
        }
    }
}
