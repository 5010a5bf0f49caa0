/*
 * Keeps the components added in one context and calls their life-cycle methods. A new component
 * enters through OnComponentAdded and is activated at once or, inside a batch, when the outermost
 * scope is disposed. Activate runs Awake once, then OnEnable, and queues the component for
 * RunPendingStarts; only started components take part in RunUpdate, RunLateUpdate and
 * RunEndOfFrame. Exceptions from the callbacks are logged, so one failing component does not stop
 * the others. The lists have no lock, so calls must not overlap across threads.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Dayfarer.Engine.Hosting;

namespace Dayfarer.Engine.Objects;

/// <summary>
/// Drives the component life cycle for one context: creation batches, enabling, the pending starts,
/// the per-frame phases and scene-object search.
/// </summary>
public sealed class ObjectRegistry
{
    /// <summary>
    /// Shared by all registries, hence the concurrent dictionary. What a type overrides is fixed,
    /// so an entry never goes stale.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, PhaseHooks> HooksByType = new();

    private readonly EngineContext _context;
    private readonly List<Component> _live = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _batch = [];
    private Component[] _buffer = [];
    /// <summary>
    /// Cleared when a component is added; a removal keeps the order and leaves the flag alone.
    /// </summary>
    private bool _sorted = true;
    private long _sequence;
    private int _batchDepth;

    internal ObjectRegistry(EngineContext context)
    {
        _context = context;
        context.Application.FocusChanged += focused => Broadcast(c => c.OnApplicationFocus(focused));
        context.Application.Quitting += () => Broadcast(c => c.OnApplicationQuit());
    }

    [Flags]
    private enum PhaseHooks
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
        EndOfFrame = 4,
    }

    /// <summary>
    /// Includes components that are disabled, on inactive objects or still waiting in a batch; only
    /// destruction takes one out.
    /// </summary>
    public int LiveComponentCount => _live.Count;

    /// <summary>
    /// Groups object creation: components created inside wake (Awake, OnEnable) together when the
    /// outermost batch ends, lowest execution order first, and start together on the next frame.
    /// </summary>
    public IDisposable BeginBatch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        // DestroyComponent leaves the object's own component list alone, so the entry is removed
        // here as a second step.
        DestroyComponent(component);
        component.GameObject.RemoveComponent(component);
    }

    /// <summary>
    /// Goes depth first through each root. Only the object's activity counts: a disabled component
    /// on an active object is found as well.
    /// </summary>
    public T? FindFirstActive<T>() where T : class
    {
        foreach (var scene in _context.Scenes.SearchOrder)
        {
            foreach (var root in scene.Roots)
            {
                var found = FindIn<T>(root);
                if (found is not null) return found;
            }
        }
        return null;
    }

    public List<T> FindAllActive<T>() where T : class
    {
        var result = new List<T>();
        CollectActive(result);
        return result;
    }

    /// <summary>Adds every active <typeparamref name="T"/> in scene order to <paramref name="into"/>, allocating nothing.</summary>
    public void CollectActive<T>(List<T> into) where T : class
    {
        // The list is not cleared, so results are appended to whatever the caller left in it.
        ArgumentNullException.ThrowIfNull(into);
        foreach (var scene in _context.Scenes.SearchOrder)
        {
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++) CollectIn(roots[i], into);
        }
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in _context.Scenes.SearchOrder)
        {
            foreach (var root in scene.Roots)
            {
                var found = FindTagIn(root, tag);
                if (found is not null) return found;
            }
        }
        return null;
    }

    internal void OnComponentAdded(Component component)
    {
        component.Sequence = ++_sequence;
        // A type without the attribute counts as 0, so one marked -10 comes before it and one
        // marked 10 after it. A subclass takes its base class's order unless it declares its own.
        component.Order = component.GetType().GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
        _live.Add(component);
        _sorted = false;
        if (_batchDepth > 0)
        {
            _batch.Add(component);
            return;
        }
        Activate(component);
    }

    internal void OnBecameActive(Component component)
    {
        // A component still waiting in the batch must not wake early because its object was
        // activated; EndBatch will activate it in order. One that was added before the batch goes
        // on at once.
        if (_batchDepth > 0 && !component.IsAwake && _batch.Contains(component)) return;
        Activate(component);
    }

    internal void OnBecameInactive(Component component)
    {
        if (!component.IsLiveEnabled) return;
        // Cleared before OnDisable runs, so a callback that disables the component again returns
        // at the check above and OnDisable is not repeated.
        component.IsLiveEnabled = false;
        _context.Routines.StopAll(component);
        Invoke(component, static c => c.OnDisable(), "OnDisable");
    }

    internal void OnComponentEnabled(Component component) => Activate(component);

    internal void OnComponentDisabled(Component component) => OnBecameInactive(component);

    internal void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        // OnDisable comes before OnDestroy. A component that never woke gets neither.
        OnBecameInactive(component);
        if (component.IsAwake) Invoke(component, static c => c.OnDestroy(), "OnDestroy");
        component.IsDestroyed = true;
        _live.Remove(component);
        _pendingStart.Remove(component);
        _batch.Remove(component);
    }

    internal void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Copied and cleared first, so a component enabled during one of these Start calls is
        // queued for the next run.
        var starting = _pendingStart.ToArray();
        _pendingStart.Clear();
        Array.Sort(starting, CompareOrder);
        foreach (var c in starting)
        {
            // An earlier Start may have destroyed or disabled this component. A disabled one is
            // queued again when it is next enabled, because IsStarted is still false.
            if (c.IsDestroyed || c.IsStarted || !c.IsLiveEnabled) continue;
            // Set before the call, so a component whose Start throws still counts as started and
            // receives updates.
            c.IsStarted = true;
            Invoke(c, static x => x.Start(), "Start");
        }
    }

    internal void RunUpdate() => RunPhase(PhaseHooks.Update);

    internal void RunLateUpdate() => RunPhase(PhaseHooks.LateUpdate);

    internal void RunEndOfFrame() => RunPhase(PhaseHooks.EndOfFrame);

    private void RunPhase(PhaseHooks phase)
    {
        SortLive();
        var count = _live.Count;
        // Growth at least doubles the buffer: with 100 slots and 120 components the new size is
        // 200, so a slowly growing scene seldom allocates here.
        if (_buffer.Length < count) _buffer = new Component[Math.Max(count, _buffer.Length * 2)];
        _live.CopyTo(_buffer);
        for (var i = 0; i < count; i++)
        {
            var c = _buffer[i];
            // Emptying the slot keeps the buffer from holding on to destroyed components between
            // phases.
            _buffer[i] = null!;
            // Tested at the component's turn, not when the copy was made, because an earlier
            // callback in this phase may have disabled or destroyed it.
            if (!c.IsLiveEnabled || !c.IsStarted || c.IsDestroyed) continue;
            if ((HooksOf(c.GetType()) & phase) == 0) continue;
            try
            {
                switch (phase)
                {
                    case PhaseHooks.Update: c.Update(); break;
                    case PhaseHooks.LateUpdate: c.LateUpdate(); break;
                    default: c.OnEndOfFrame(); break;
                }
            }
            catch (Exception e)
            {
                _context.Log.Error($"{c.GetType().Name}.{phase} failed on '{c.GameObject.Name}': {e}");
            }
        }
    }

    private void Activate(Component component)
    {
        if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy) return;
        if (!component.IsAwake)
        {
            // Set before the call, so an Awake that switches Enabled off and on re-enters this
            // method without running Awake twice.
            component.IsAwake = true;
            Invoke(component, static c => c.Awake(), "Awake");
            // Awake may have destroyed the component or deactivated its object, and then OnEnable
            // must not follow.
            if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy) return;
        }
        // A disabled component stops here, awake but not live; setting Enabled later comes back
        // and goes straight to OnEnable.
        if (!component.Enabled || component.IsLiveEnabled) return;
        component.IsLiveEnabled = true;
        Invoke(component, static c => c.OnEnable(), "OnEnable");
        // Enabling, disabling and enabling again before the first start would otherwise queue the
        // component twice.
        if (!component.IsStarted && !_pendingStart.Contains(component)) _pendingStart.Add(component);
    }

    private void EndBatch()
    {
        // With two nested scopes, the inner dispose lowers the depth from 2 to 1 and wakes
        // nothing; the outer one reaches 0 and wakes the whole batch.
        if (--_batchDepth > 0) return;
        var waking = _batch.ToArray();
        _batch.Clear();
        Array.Sort(waking, CompareOrder);
        foreach (var c in waking) Activate(c);
    }

    private void Broadcast(Action<Component> call)
    {
        // The copy lets a handler add or destroy components while the event goes round.
        foreach (var c in _live.ToArray())
        {
            if (!c.IsLiveEnabled) continue;
            try { call(c); }
            catch (Exception e) { _context.Log.Error($"{c.GetType().Name} failed on an application event: {e}"); }
        }
    }

    private void Invoke(Component component, Action<Component> call, string what)
    {
        try { call(component); }
        catch (Exception e)
        {
            _context.Log.Error($"{component.GetType().Name}.{what} failed on '{component.GameObject.Name}': {e}");
        }
    }

    private void SortLive()
    {
        if (_sorted) return;
        _live.Sort(CompareOrder);
        _sorted = true;
    }

    /// <summary>
    /// The library sort is not stable, so creation order breaks ties: orders 0, -5, 0 with
    /// sequences 1, 2, 3 run as 2, 1, 3.
    /// </summary>
    private static int CompareOrder(Component a, Component b)
    {
        var byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>
    /// A type that overrides Update and OnEndOfFrame yields 1 | 4 = 5; RunPhase then skips it for
    /// LateUpdate, as 5 &amp; 2 is 0.
    /// </summary>
    private static PhaseHooks HooksOf(Type type) => HooksByType.GetOrAdd(type, static t =>
    {
        var hooks = PhaseHooks.None;
        if (Overrides(t, nameof(Component.Update))) hooks |= PhaseHooks.Update;
        if (Overrides(t, nameof(Component.LateUpdate))) hooks |= PhaseHooks.LateUpdate;
        if (Overrides(t, nameof(Component.OnEndOfFrame))) hooks |= PhaseHooks.EndOfFrame;
        return hooks;
    });

    /// <summary>
    /// The lookup returns the most derived version, so the declaring type is Component only if no
    /// class in between overrides the method.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private static T? FindIn<T>(GameObject obj) where T : class
    {
        if (!obj.ActiveInHierarchy) return null;
        foreach (var c in obj.Components)
        {
            if (c is T found && !c.IsDestroyed) return found;
        }
        foreach (var child in obj.Transform.Children)
        {
            var found = FindIn<T>(child.GameObject);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectIn<T>(GameObject obj, List<T> into) where T : class
    {
        if (!obj.ActiveInHierarchy) return;
        // Indexing avoids the enumerator object that a foreach over the interface type would
        // allocate.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsDestroyed) into.Add(found);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) CollectIn(children[i].GameObject, into);
    }

    private static GameObject? FindTagIn(GameObject obj, string tag)
    {
        // Descendants of an inactive object are inactive too, so the whole branch is skipped.
        if (!obj.ActiveInHierarchy) return null;
        if (string.Equals(obj.Tag, tag, StringComparison.Ordinal)) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FindTagIn(child.GameObject, tag);
            if (found is not null) return found;
        }
        return null;
    }

    private sealed class BatchScope(ObjectRegistry owner) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            // A second Dispose would otherwise lower the depth on behalf of a scope that is still
            // open.
            if (_done) return;
            _done = true;
            owner.EndBatch();
        }
    }
}
