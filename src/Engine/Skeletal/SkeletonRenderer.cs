using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.World.Rendering;

namespace Dayfarer.Engine.Skeletal;

/// <summary>
/// Draws the skeleton of the <see cref="SkeletonAnimation"/> on the same object in the world,
/// through the camera: the skeleton's origin at the object's position, <see cref="UnitsPerWorldUnit"/>
/// skeleton units to one world unit, turned and scaled with the object. While it is enabled the
/// animation does not draw on the canvas itself.
/// </summary>
public sealed class SkeletonRenderer : WorldRenderer
{
    private readonly SkeletonDrawer _drawer = new();
    private SkeletonAnimation? _animation;

    /// <summary>Skeleton units (canvas pixels at scale 1) per world unit.</summary>
    public float UnitsPerWorldUnit { get; set; } = 100f;

    public SkeletonAnimation? Animation => _animation ??= GetComponent<SkeletonAnimation>();

    public override WorldBounds Bounds
    {
        get
        {
            var at = Transform.Position;
            var data = Animation is { IsValid: true } a ? a.Skeleton.Data : null;
            var scale = Transform.LossyScale;
            var size = data is null || data.Width <= 0 ? Vector2.One : new Vector2(data.Width, data.Height) / UnitsPerWorldUnit;
            size = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y));
            return new WorldBounds(new Vector2(at.X, at.Y + (size.Y / 2f)), size);
        }
    }

    /// <summary>Skeleton space to surface pixels for this frame's camera.</summary>
    public Matrix3x2 Placement(WorldDrawContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var k = 1f / MathF.Max(0.0001f, UnitsPerWorldUnit);
        var at = Transform.Position;
        var turn = Transform.Rotation * (MathF.PI / 180f);
        var scale = Transform.LossyScale;
        var xAxis = new Vector3(MathF.Cos(turn) * k * scale.X, MathF.Sin(turn) * k * scale.X, 0);
        var yAxis = new Vector3(-MathF.Sin(turn) * k * scale.Y, MathF.Cos(turn) * k * scale.Y, 0);
        var origin = context.ToSurface(at);
        var x = context.ToSurface(at + xAxis) - origin;
        var y = context.ToSurface(at + yAxis) - origin;
        return new Matrix3x2(x.X, x.Y, y.X, y.Y, origin.X, origin.Y);
    }

    public override void Draw(WorldDrawContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (Animation is not { IsValid: true } animation) return;
        var tint = FadedTint(RgbaColor.White);
        if (tint.A <= 0f) return;
        _drawer.Draw(context.Surface, animation.Skeleton, Placement(context), tint);
    }

    protected override void OnRendererEnable()
    {
        if (Animation is { } a) a.DrawsOnCanvas = false;
    }

    protected override void OnRendererDisable()
    {
        if (_animation is { } a) a.DrawsOnCanvas = true;
    }
}
