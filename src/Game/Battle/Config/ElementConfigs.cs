/*
 * Answers how an attacker's element fares against a defender's from a square matrix indexed by the
 * enum's numeric values, so those values must run from 0 without gaps.
 */
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Config;

/// <summary>Which element has the advantage over which: rows are the defender's element, columns the attacker's.</summary>
public sealed class ElementConfigs
{
    public static readonly int Size = Enum.GetValues<ElementalTypeEnum>().Length;

    public static IReadOnlyList<string> ElementNames { get; } = Enum.GetNames<ElementalTypeEnum>();

    /// <summary>
    /// A replacement needs Size rows of Size cells, or GetEffect throws for the elements it lacks.
    /// </summary>
    public ElementalEffectTypeEnum[][] ElementalMatrix { get; set; } = NewMatrix();

    public ElementalEffectTypeEnum GetEffect(ElementalTypeEnum attacker, ElementalTypeEnum defender) =>
        ElementalMatrix[(int)defender][(int)attacker];

    public static ElementalEffectTypeEnum[][] NewMatrix()
    {
        // The rows start as null, so each needs its own array; the cells then read BLANK, the
        // enum's 0.
        var matrix = new ElementalEffectTypeEnum[Size][];
        for (var i = 0; i < Size; i++) matrix[i] = new ElementalEffectTypeEnum[Size];
        return matrix;
    }
}
