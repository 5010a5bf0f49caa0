namespace Dayfarer.Engine.UI;

/// <summary>
/// Alpha, interactivity and raycast blocking for an element and everything under it; nested groups
/// multiply alpha and combine the flags, unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Objects.Component
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>What the groups from <paramref name="start"/> up to its canvas say about it.</summary>
    public static GroupState Resolve(Objects.GameObject start)
    {
        var state = GroupState.Open;
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            for (var cIndex = 0; cIndex < t.GameObject.Components.Count; cIndex++)
            {
                var c = t.GameObject.Components[cIndex];
                if (c is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                state = state.Under(g);
                if (g.IgnoreParentGroups) return state;
            }
            if (t.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas && canvas.IsRootCanvas) break;
        }
        return state;
    }
}

/// <summary>The combined effect of the canvas groups above an element.</summary>
public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState Open = new(1f, true, true);

    public GroupState Under(CanvasGroup group) => new(
        Alpha * group.Alpha,
        Interactable && group.Interactable,
        BlocksRaycasts && group.BlocksRaycasts);

    /// <summary>
    /// The state below one object on the way down a tree: its enabled groups applied (a group that
    /// ignores its parents starts afresh), and whether the object masks its children.
    /// </summary>
    public GroupState Below(Objects.GameObject gameObject, out bool masks)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var state = this;
        masks = false;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup group) state = (group.IgnoreParentGroups ? Open : state).Under(group);
            else if (c is RectMask) masks = true;
        }
        return state;
    }
}
