/*
 * Carries an element's outcome from the weapon's calculation to the hit, immutable once built.
 */
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>The element outcome of one firing: advantage, element, and at most one modifier.</summary>
public readonly struct ElementalEffect(ElementalEffectTypeEnum advantage, ElementalTypeEnum type, ValueModifier? modifier)
{
    public ElementalEffectTypeEnum ElementalAdvantage { get; } = advantage;

    public ElementalTypeEnum ElementalType { get; } = type;

    public ValueModifier? Modifier { get; } = modifier;

    /// <summary>
    /// Builds a new list on each read when there is a modifier; AddTo avoids that.
    /// </summary>
    public IReadOnlyList<ValueModifier> ValueModifiers => Modifier is { } m ? [m] : [];

    /// <summary>
    /// Adds nothing when the outcome has no modifier.
    /// </summary>
    public void AddTo(List<ValueModifier> modifiers)
    {
        ArgumentNullException.ThrowIfNull(modifiers);
        if (Modifier is { } m) modifiers.Add(m);
    }
}
