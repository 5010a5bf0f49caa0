using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Randomness;

namespace Dayfarer.Game.Core.Identity;

/// <summary>Hands out random non-negative ids, never one it handed out or was told about before.</summary>
public sealed class UniqueIntGenerator
{
    private readonly HashSet<int> _generatedInts = [];
    private readonly IRandomSource? _random;

    /// <summary>Draws from the current game's random source.</summary>
    public UniqueIntGenerator() { }

    public UniqueIntGenerator(IRandomSource random) => _random = random;

    public int Count => _generatedInts.Count;

    /// <summary>A fresh id in [0, 2147483646].</summary>
    public int GenerateUniqueInt()
    {
        var random = _random ?? EngineContext.Require().Random;
        int id;
        do
        {
            id = random.Range(0, int.MaxValue);
        }
        while (!_generatedInts.Add(id));
        return id;
    }

    /// <summary>Marks existing ids (saved items) as used.</summary>
    public void AddIds(IEnumerable<int> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        foreach (var id in ids) _generatedInts.Add(id);
    }
}
