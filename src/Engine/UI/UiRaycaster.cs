using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Engine.World;

namespace Dayfarer.Engine.UI;

/// <summary>A graphic under a screen point, with the camera its canvas is seen through (null on screen space).</summary>
public readonly record struct UiRaycastHit(Graphic Graphic, Canvas Canvas, Camera? Camera);

/// <summary>
/// Finds the raycast targets under a screen point, top-most first: canvases in reverse draw order,
/// later children before earlier ones. Inactive objects, disabled graphics, graphics under a canvas
/// group that does not block raycasts and points outside a mask do not hit.
/// </summary>
public static class UiRaycaster
{
    public static List<UiRaycastHit> RaycastAll(EngineContext context, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(context);
        var hits = new List<UiRaycastHit>();
        var canvases = CanvasUpdater.RootCanvases(context);
        var camera = Camera.Main(context);
        var inCanvas = new List<Graphic>();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (SpaceMapping.For(canvas, camera) is not { } mapping) continue;
            var world = mapping.FromScreen(screenPoint);
            inCanvas.Clear();
            Visit(canvas.Rect, world, GroupState.Open, inCanvas);
            for (var j = inCanvas.Count - 1; j >= 0; j--) hits.Add(new UiRaycastHit(inCanvas[j], canvas, mapping.Camera));
        }
        return hits;
    }

    public static UiRaycastHit? Raycast(EngineContext context, Vector2 screenPoint)
    {
        var all = RaycastAll(context, screenPoint);
        return all.Count > 0 ? all[0] : null;
    }

    private static void Visit(RectTransform rect, Vector3 world, GroupState above, List<Graphic> hits)
    {
        var go = rect.GameObject;
        if (!go.ActiveInHierarchy) return;
        var state = above.Below(go, out var masked);
        var blocks = state.BlocksRaycasts;
        var inside = rect.ContainsWorldPoint(world);
        if (masked && !inside) return;
        if (blocks && inside)
        {
            for (var cIndex = 0; cIndex < go.Components.Count; cIndex++)
            {
                var c = go.Components[cIndex];
                if (c is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g) hits.Add(g);
            }
        }
        for (var childIndex = 0; childIndex < rect.Transform.Children.Count; childIndex++)
        {
            var child = rect.Transform.Children[childIndex];
            if (child.GameObject.GetComponent<RectTransform>() is { } r) Visit(r, world, state, hits);
        }
    }
}
