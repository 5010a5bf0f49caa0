using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Battle.Party;

/// <summary>One stage layout: a slot per character, for parties of exactly this many.</summary>
public sealed class PositionList
{
    public List<Transform> Positions { get; set; } = [];
}
