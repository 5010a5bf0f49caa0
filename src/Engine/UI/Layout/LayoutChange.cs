using Dayfarer.Engine.Objects;

namespace Dayfarer.Engine.UI.Layout;

/// <summary>How a component on a user-interface element says that what its layout depends on changed.</summary>
internal static class LayoutChange
{
    /// <summary>Marks the component's element; nothing happens before the component is attached.</summary>
    public static void Mark(Component component)
    {
        if (Component.IsNullOrDestroyed(component)) return;
        component.GetComponent<RectTransform>()?.MarkLayoutDirty();
    }
}
