namespace Dayfarer.Tools.EconomyChild;

/// <summary>What the loop pays per claim: a power of two, so float sums stay exact for a long run.</summary>
public static class KillLoop
{
    public const float Loot = 64f;
}
