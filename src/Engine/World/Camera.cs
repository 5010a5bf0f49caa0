using System.Numerics;
using Dayfarer.Engine.Hosting;

namespace Dayfarer.Engine.World;

/// <summary>
/// An orthographic camera over the world: it sees <see cref="OrthographicSize"/> world units above
/// and below its position, across the 1080 × 1920 screen (screen points in reference pixels, y up
/// from the bottom-left corner).
/// </summary>
public sealed class Camera : Objects.Component
{
    public const string MainCameraTag = "MainCamera";
    public static readonly Vector2 ScreenSize = new(1080f, 1920f);

    private float _orthographicSize = 5f;

    /// <summary>Half the height of the view in world units; never below a tiny positive size.</summary>
    public float OrthographicSize { get => _orthographicSize; set => _orthographicSize = MathF.Max(0.0001f, value); }

    public static float Aspect => ScreenSize.X / ScreenSize.Y;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenSize.Y / (2f * _orthographicSize);

    /// <summary>The first enabled camera tagged "MainCamera", or else the first enabled camera.</summary>
    public static Camera? Main(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var enabled = context.Service<EnabledComponents<Camera>>().Items;
        Camera? first = null;
        for (var i = 0; i < enabled.Count; i++)
        {
            var camera = enabled[i];
            if (!camera.IsActiveAndEnabled) continue;
            if (camera.GameObject.Tag == MainCameraTag) return camera;
            first ??= camera;
        }
        return first;
    }

    /// <summary>A screen point to the world; z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var at = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(at.X + ((screen.X - (ScreenSize.X / 2f)) / ppu), at.Y + ((screen.Y - (ScreenSize.Y / 2f)) / ppu), at.Z + screen.Z);
    }

    public Vector3 ScreenToWorld(float x, float y, float depth = 0) => ScreenToWorld(new Vector3(x, y, depth));

    /// <summary>A world point to the screen; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var at = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(((world.X - at.X) * ppu) + (ScreenSize.X / 2f), ((world.Y - at.Y) * ppu) + (ScreenSize.Y / 2f), world.Z - at.Z);
    }

    protected internal override void OnEnable() => Context.Service<EnabledComponents<Camera>>().Add(this);

    protected internal override void OnDisable() => Context.Service<EnabledComponents<Camera>>().Remove(this);

    /// <summary>The world rectangle the camera sees: (x min, y min, width, height).</summary>
    public (Vector2 Min, Vector2 Max) ViewBounds()
    {
        var half = new Vector2(_orthographicSize * Aspect, _orthographicSize);
        var at = Transform.Position;
        return (new Vector2(at.X, at.Y) - half, new Vector2(at.X, at.Y) + half);
    }
}
