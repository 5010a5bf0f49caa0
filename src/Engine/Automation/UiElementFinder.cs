using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Engine.UI.Typography;

namespace Dayfarer.Engine.Automation;

/// <summary>
/// Finds what a player could press: active, interactable user-interface elements that take a click,
/// a press or a drag, with the point in their middle that a tap would use. Tools that drive the game
/// the way a player does (scripts, bots) go through it so they press nothing a player could not.
/// </summary>
public static class UiElementFinder
{
    /// <summary>Every element a player could press now, in scene order; <paramref name="reachableOnly"/> keeps those no other element covers at their middle.</summary>
    public static List<PressableElement> All(EngineContext context, bool reachableOnly)
    {
        ArgumentNullException.ThrowIfNull(context);
        CanvasUpdater.UpdateAll(context);
        var handlers = new List<Component>();
        context.Objects.CollectActive(handlers);
        var found = new List<PressableElement>();
        var seen = new HashSet<GameObject>();
        foreach (var component in handlers)
        {
            var go = component.GameObject;
            if (!IsPressable(component) || !seen.Add(go) || !IsInteractable(go)) continue;
            if (go.GetComponent<RectTransform>() is not { } rect) continue;
            var centre = RectTransformUtility.GetScreenRect(rect).Center;
            var reachable = Reaches(context, centre, go);
            if (reachableOnly && !reachable) continue;
            found.Add(new PressableElement(go, centre, reachable, Label(go)));
        }
        return found;
    }

    /// <summary>
    /// The first element whose object name or shown text is <paramref name="name"/> (case ignored), preferring
    /// one that a tap would reach; null when there is none.
    /// </summary>
    public static PressableElement? Find(EngineContext context, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        PressableElement? covered = null;
        foreach (var element in All(context, reachableOnly: false))
        {
            if (!element.Matches(name)) continue;
            if (element.Reachable) return element;
            covered ??= element;
        }
        return covered;
    }

    private static bool IsPressable(Component component) =>
        component is IPointerClickHandler or IPointerDownHandler or IBeginDragHandler;

    private static bool IsInteractable(GameObject go)
    {
        foreach (var component in go.Components)
            if (component is Selectable selectable && !selectable.IsInteractable()) return false;
        var group = CanvasGroup.Resolve(go);
        return group.Interactable && group.BlocksRaycasts;
    }

    /// <summary>Whether a press at <paramref name="point"/> lands on <paramref name="target"/> (or inside it) rather than on something above it.</summary>
    private static bool Reaches(EngineContext context, Vector2 point, GameObject target)
    {
        if (UiRaycaster.Raycast(context, point) is not { } hit) return false;
        for (var t = hit.Graphic.GameObject.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.GameObject, target)) return true;
        return false;
    }

    /// <summary>The text the element shows: its own or its first child text, without markup.</summary>
    private static string Label(GameObject go)
    {
        var text = go.GetComponent<UIText>() ?? go.GetComponentInChildren<UIText>();
        return text is null ? "" : RichTextParser.StripTags(text.Text).Trim();
    }
}

/// <summary>One element a player could press, and where.</summary>
public sealed record PressableElement(GameObject GameObject, Vector2 Centre, bool Reachable, string Label)
{
    public string Name => GameObject.Name;

    public bool Matches(string name) =>
        string.Equals(Name, name, StringComparison.OrdinalIgnoreCase) || string.Equals(Label, name, StringComparison.OrdinalIgnoreCase);
}
