namespace Dayfarer.Engine.Tweening;

/// <summary>Spare tween and sequence objects, so making and finishing tweens in play creates no garbage.</summary>
internal sealed class TweenPool(TweenManager manager)
{
    /// <summary>What a screen opening plays at once; more are made when a peak asks for them.</summary>
    public const int PrefilledTweens = 64;

    public const int PrefilledSequences = 16;

    private readonly Stack<TweenCore> _tweens = new();
    private readonly Stack<TweenCore> _sequences = new();

    public int SpareTweens => _tweens.Count;
    public int SpareSequences => _sequences.Count;

    /// <summary>Total objects made so far; it stops growing once the pools cover the peak use.</summary>
    public int Created { get; private set; }

    public TweenCore Rent(bool sequence)
    {
        var spare = sequence ? _sequences : _tweens;
        if (spare.TryPop(out var core)) return core;
        Created++;
        return new TweenCore(manager, sequence);
    }

    public void Return(TweenCore core)
    {
        for (var i = 0; i < core.Items.Count; i++)
        {
            if (core.Items[i].Child is { InPool: false } child) Return(child);
        }
        core.Release();
        (core.IsSequence ? _sequences : _tweens).Push(core);
    }

    /// <summary>
    /// Makes a few spare objects up front, at most the given numbers; the rest are made on first use
    /// and then kept, so a capacity that is never reached costs nothing at start.
    /// </summary>
    public void Reserve(int tweens, int sequences)
    {
        Fill(_tweens, Math.Min(tweens, PrefilledTweens), sequence: false);
        Fill(_sequences, Math.Min(sequences, PrefilledSequences), sequence: true);
    }

    private void Fill(Stack<TweenCore> spare, int count, bool sequence)
    {
        while (spare.Count < count)
        {
            Created++;
            var core = new TweenCore(manager, sequence) { InPool = true };
            spare.Push(core);
        }
    }
}
