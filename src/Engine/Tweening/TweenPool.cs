namespace Dayfarer.Engine.Tweening;

/// <summary>Spare tween and sequence objects, so making and finishing tweens in play creates no garbage.</summary>
internal sealed class TweenPool(TweenManager manager)
{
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

    /// <summary>Makes spare objects up front until the given numbers of each are at hand.</summary>
    public void Reserve(int tweens, int sequences)
    {
        Fill(_tweens, tweens, sequence: false);
        Fill(_sequences, sequences, sequence: true);
    }

    private void Fill(Stack<TweenCore> spare, int count, bool sequence)
    {
        spare.EnsureCapacity(count);
        while (spare.Count < count)
        {
            Created++;
            var core = new TweenCore(manager, sequence) { InPool = true };
            spare.Push(core);
        }
    }
}
