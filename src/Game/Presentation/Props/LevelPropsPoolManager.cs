using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Presentation.Props;

/// <summary>
/// The one shared pool of the scene's recycled props (enemy figures, weapon and effect visuals, event
/// props, feed rows), by string id. A pool is made the first time its id is asked for, from the
/// template the level configuration gives that id; ids compare exactly, case included.
/// </summary>
public sealed class LevelPropsPoolManager : SerializedMonoSingleton<LevelPropsPoolManager>
{
    private readonly List<LevelPropPool> _levelPropPool = [];
    private readonly Lock _lock = new();
    private LevelEditorConfig _levelEditorConfig = new();

    /// <summary>The prop kinds this pool can make.</summary>
    public LevelEditorConfig LevelEditorConfig
    {
        get => _levelEditorConfig;
        set => _levelEditorConfig = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The pools made so far, in the order their ids were first asked for.</summary>
    public IReadOnlyList<LevelPropPool> LevelPropPool => _levelPropPool;

    /// <summary>An active copy for <paramref name="id"/>: a released one if any (oldest first), else a new one.</summary>
    public GameObject GetProp(string id)
    {
        try
        {
            lock (_lock)
            {
                return CheckPool(id).Pool.GetItem();
            }
        }
        catch (Exception e)
        {
            Context.Log.Error(e.ToString());
            throw;
        }
    }

    public void Release(string id, GameObject obj)
    {
        lock (_lock)
        {
            CheckPool(id).Pool.ReleaseItem(obj);
        }
    }

    /// <summary>Takes back every copy of the id still handed out.</summary>
    public void ReleaseAll(string id) => CheckPool(id).Pool.ReleaseAll();

    /// <summary>The pool of the id, made on first use; an id no configuration carries fails, and adds nothing.</summary>
    public LevelPropPool CheckPool(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        lock (_lock)
        {
            foreach (var entry in _levelPropPool)
            {
                if (string.Equals(entry.Id, id, StringComparison.Ordinal)) return entry;
            }
            try
            {
                var config = _levelEditorConfig.LevelProps.FirstOrDefault(c => string.Equals(c.LevelProp.Id, id, StringComparison.Ordinal))
                    ?? throw new KeyNotFoundException($"No level prop is configured with id '{id}'.");
                var pool = new LevelPropPool(new RecycleCustomPool(config.LevelProp.Prefab), id);
                _levelPropPool.Add(pool);
                return pool;
            }
            catch (Exception e)
            {
                Context.Log.Error("Weapon Id: " + id + " failed to load level props pool: " + e.Message);
                throw;
            }
        }
    }
}
