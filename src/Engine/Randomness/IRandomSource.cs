namespace Dayfarer.Engine.Randomness;

/// <summary>The game's random numbers; injected so a seed reproduces a battle or a run exactly.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1), one end excluded.</summary>
    float NextFloat();
}
