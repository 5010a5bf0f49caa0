namespace Dayfarer.Game.Battle.Hit;

/// <summary>One battle turn: its number from 0 and the hits landed in it.</summary>
public sealed class TurnControl(int order)
{
    public int Order { get; } = order;

    public List<HitArgs>? HitList { get; private set; }

    public void AddHit(HitArgs hit) => (HitList ??= []).Add(hit);
}
