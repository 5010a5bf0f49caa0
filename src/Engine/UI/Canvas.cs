using System.Numerics;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Engine.UI;

/// <summary>
/// The root of a user-interface tree. A screen-space canvas covers the 1080 × 1920 reference canvas
/// (the window scales it to fit), so its world coordinates are screen points, y up from the bottom
/// left. A world-space canvas lives in the world, optionally following a world object.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    private RectTransform? _rect;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;

    /// <summary>Canvases draw lowest first; equal orders draw world-space first, then in hierarchy order.</summary>
    public int SortOrder { get; set; }

    /// <summary>A world-space canvas follows this object's world position plus <see cref="FollowOffset"/>.</summary>
    public Transform? FollowTarget { get; set; }

    public Vector3 FollowOffset { get; set; }

    public RectTransform Rect => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>True when no canvas above it exists: it is drawn and sorted on its own.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            }
            return true;
        }
    }

    /// <summary>Creates a screen-space canvas object at the scene root.</summary>
    public static Canvas CreateScreen(string name, int sortOrder = 0, Hosting.EngineContext? context = null)
    {
        var rect = RectTransform.Create(name, null, context);
        var canvas = rect.Add<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Place();
        return canvas;
    }

    /// <summary>Creates a world-space canvas of <paramref name="size"/> canvas units, <paramref name="unitsPerWorldUnit"/> of them per world unit.</summary>
    public static Canvas CreateWorld(string name, Vector2 size, float unitsPerWorldUnit = 100f, Transform? parent = null, Hosting.EngineContext? context = null)
    {
        var rect = RectTransform.Create(name, parent, context);
        var canvas = rect.Add<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        rect.SizeDelta = size;
        rect.Transform.LocalScale = new Vector3(1f / unitsPerWorldUnit, 1f / unitsPerWorldUnit, 1f);
        return canvas;
    }

    /// <summary>Keeps a screen-space canvas on the reference canvas and moves a following canvas.</summary>
    internal void Place()
    {
        if (RenderMode == CanvasRenderMode.ScreenSpace)
        {
            var rect = Rect;
            if (rect.SizeDelta != ReferenceSize) rect.SizeDelta = ReferenceSize;
            var centre = new Vector3(ReferenceSize.X * rect.Pivot.X, ReferenceSize.Y * rect.Pivot.Y, 0);
            if (Transform.Position != centre) Transform.Position = centre;
            if (Transform.LocalScale != Vector3.One) Transform.LocalScale = Vector3.One;
            if (Transform.LocalRotation != 0) Transform.LocalRotation = 0;
            return;
        }
        if (FollowTarget is { } target && !target.GameObject.IsDestroyed) Transform.Position = target.Position + FollowOffset;
    }

    protected internal override void Awake()
    {
        _ = Rect;
        Drawing.CanvasLayoutSystem.EnsureInstalled(Context);
    }

    protected internal override void OnEnable()
    {
        Context.Service<World.EnabledComponents<Canvas>>().Add(this);
        Rect.MarkLayoutDirty();
    }

    protected internal override void OnDisable() => Context.Service<World.EnabledComponents<Canvas>>().Remove(this);
}
