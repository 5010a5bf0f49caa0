using Dayfarer.Game.Core.Pools;

namespace Dayfarer.Game.Presentation.Props;

/// <summary>The pool of one prop id.</summary>
public sealed class LevelPropPool(RecycleCustomPool pool, string id)
{
    public RecycleCustomPool Pool { get; } = pool;

    public string Id { get; } = id;
}
