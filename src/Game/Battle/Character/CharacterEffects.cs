using System.Runtime.CompilerServices;
using Dayfarer.Game.Battle.Effect;

namespace Dayfarer.Game.Battle.Character;

/// <summary>The status effects a character carries, in the order they arrived.</summary>
/// <remarks>
/// A character may carry thousands of burns when its stack limit is huge, so the counts per kind are
/// kept as effects come and go, and a tick walks the list once instead of searching it from the start
/// for every effect.
/// </remarks>
public sealed class CharacterEffects(CharacterBase character)
{
    private readonly List<EffectBase> _effects = [];
    private KindCounts _counts;
    private int _tick;
    // While effects tick: every effect before this position has ticked.
    private int _tickCursor;

    public CharacterBase Character { get; } = character;

    public IReadOnlyList<EffectBase> Effects => _effects;

    public void Initialize()
    {
        _effects.Clear();
        _counts = default;
        _tickCursor = 0;
    }

    public void AddEffect(EffectIdEnum effectId)
    {
        var effect = EffectCreator.EffectCloneCreator(effectId);
        if (!effect.Initialize(Character)) return;
        Character.Environment.Log?.Info("Added Effect: " + effectId);
        _effects.Add(effect);
        Count(effect.EffectType)++;
        effect.OnEnter();
    }

    public void RemoveEffect(EffectBase effectBase)
    {
        ArgumentNullException.ThrowIfNull(effectBase);
        Character.Environment.Log?.Info("Removed Effect: " + effectBase.EffectType);
        var position = _effects.IndexOf(effectBase);
        if (position < 0) return;
        _effects.RemoveAt(position);
        Count(effectBase.EffectType)--;
        if (position < _tickCursor) _tickCursor--;
    }

    public int GetEffectCount(EffectIdEnum effectType) => (uint)effectType < KindCounts.Length ? _counts[(int)effectType] : 0;

    public bool HasEffects(ReadOnlySpan<EffectIdEnum> effectTypes)
    {
        foreach (var type in effectTypes)
        {
            if (GetEffectCount(type) > 0) return true;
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
        _tickCursor = 0;
        while (!Character.ActionHalted)
        {
            while (_tickCursor < _effects.Count && _effects[_tickCursor].LastTick == tick) _tickCursor++;
            if (_tickCursor >= _effects.Count) return;
            var next = _effects[_tickCursor];
            next.LastTick = tick;
            next.OnTurnChange();
        }
    }

    private ref int Count(EffectIdEnum effectType) => ref _counts[(int)effectType];

    [InlineArray(Length)]
    private struct KindCounts
    {
        public const int Length = (int)EffectIdEnum.STUN + 1;
        private int _element;
    }
}
