/*
 * Ties a transform, a list of components and a scene into one node of the object tree. Creation
 * places the node in a scene, as a root or under a parent, and AddComponent hands each component
 * to the context's ObjectRegistry, which wakes it. Changes of activity, from SetActive or from
 * re-parenting, go through OnHierarchyActiveMaybeChanged, which walks the subtree and lets the
 * registry enable or disable the components. Destroy tears down the subtree, children first, and
 * then unlinks the top object.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Scenes;

namespace Dayfarer.Engine.Objects;

/// <summary>A named object in a scene: a transform, a tag, an active flag and components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an object in the current context's active scene.</summary>
    public GameObject(string name) : this(EngineContext.Require(), name, null) { }

    public GameObject(string name, Transform? parent) : this(EngineContext.Require(), name, parent) { }

    public GameObject(EngineContext context, string name, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        Name = name;
        Transform = new Transform(this);
        if (parent is null)
        {
            Scene = context.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
        else
        {
            // The scene is set first, so the MoveToScene call inside SetParent finds nothing to
            // do. The local position is still zero and stays so, which puts the new object at its
            // parent's origin.
            Scene = parent.GameObject.Scene;
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    public EngineContext Context { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; private set; }
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Recurses up through the parents, so one inactive or destroyed ancestor makes everything
    /// below it inactive.
    /// </summary>
    public bool ActiveInHierarchy => !IsDestroyed && _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>True when the reference is null or points at a destroyed object.</summary>
    public static bool IsNullOrDestroyed(GameObject? gameObject) => gameObject is null || gameObject.IsDestroyed;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        ObjectDestroyedException.ThrowIf(this);
        // Attach throws if the component already has an owner, before any list changes. The
        // component is listed before the registry hears of it, so its Awake can already be found
        // through GetComponent.
        component.Attach(this);
        _components.Add(component);
        Context.Objects.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T found && !c.IsDestroyed) return found;
        }
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (IsDestroyed || value == _activeSelf) return;
        // Read before the flag changes. Under an inactive parent it is false both before and
        // after, so the toggle reaches no component.
        var was = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    /// <summary>Moves a root object into the scene that survives every scene load.</summary>
    public void KeepAcrossSceneLoads()
    {
        // SetParent makes the object a root of its present scene and keeps its world position;
        // MoveToScene then takes it and its subtree across.
        if (Transform.Parent is not null) Transform.SetParent(null);
        MoveToScene(Context.Scenes.PersistentScene);
    }

    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject is null || gameObject.IsDestroyed) return;
        // The callbacks run while the object is still linked to its parent, so they can read world
        // positions; unlinking comes last.
        gameObject.DestroySubtree();
        gameObject.Transform.DetachForDestroy();
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void NotifyHierarchyChanged()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].OnHierarchyChanged();
    }

    internal void MoveToScene(Scene? scene)
    {
        if (ReferenceEquals(scene, Scene)) return;
        // Only a root is entered in a scene's list; a child just takes over the reference.
        if (Transform.Parent is null)
        {
            Scene?.RemoveRoot(this);
            scene?.AddRoot(this);
        }
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.MoveToScene(scene);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive) return;
        PropagateActive(now);
    }

    /// <summary>
    /// A parent's components are enabled before its children's and disabled after them. The loops
    /// run over copies because the callbacks may add or remove components and children.
    /// </summary>
    private void PropagateActive(bool active)
    {
        if (active)
        {
            foreach (var c in _components.ToArray()) Context.Objects.OnBecameActive(c);
            foreach (var child in Transform.Children.ToArray()) child.GameObject.PropagateToChild(true);
        }
        else
        {
            foreach (var child in Transform.Children.ToArray()) child.GameObject.PropagateToChild(false);
            foreach (var c in _components.ToArray()) Context.Objects.OnBecameInactive(c);
        }
    }

    // A child that is inactive itself does not change when an ancestor toggles.
    private void PropagateToChild(bool active)
    {
        if (_activeSelf) PropagateActive(active);
    }

    /// <summary>
    /// IsDestroyed is set last, so this object's own components still see it as live in OnDisable
    /// and OnDestroy.
    /// </summary>
    private void DestroySubtree()
    {
        foreach (var child in Transform.Children.ToArray()) child.GameObject.DestroySubtree();
        foreach (var c in _components.ToArray()) Context.Objects.DestroyComponent(c);
        IsDestroyed = true;
    }
}
