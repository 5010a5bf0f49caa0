using System.Collections;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Routines;

namespace Dayfarer.Engine.Objects;

/// <summary>
/// Behaviour attached to a game object. Life cycle: Awake → OnEnable → Start (after the whole load
/// batch) → Update / LateUpdate / OnEndOfFrame each frame → OnDisable → OnDestroy.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");
    public Transform Transform => GameObject.Transform;
    public EngineContext Context => GameObject.Context;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is null || IsDestroyed) return;
            if (value) Context.Objects.OnComponentEnabled(this);
            else Context.Objects.OnComponentDisabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLiveEnabled;

    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsLiveEnabled { get; set; }
    internal long Sequence { get; set; }
    internal int Order { get; set; }

    /// <summary>True when the reference is null or the component (or its object) was destroyed.</summary>
    public static bool IsNullOrDestroyed(Component? component) =>
        component is null || component.IsDestroyed || component._gameObject is null || component._gameObject.IsDestroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Routine StartRoutine(IEnumerator routine) => Context.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Context.Routines.StopAll(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnEndOfFrame() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The object was re-parented or its children were added, removed or reordered.</summary>
    internal virtual void OnHierarchyChanged() { }

    internal void Attach(GameObject owner)
    {
        if (_gameObject is not null) throw new InvalidOperationException("A component belongs to one object only.");
        _gameObject = owner;
    }
}
