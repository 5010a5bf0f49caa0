using System.Numerics;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Preview;
using Dayfarer.Engine.World.Rendering;
using Dayfarer.Game.Presentation.Art.Stage;

namespace Dayfarer.Game.Presentation.Parallax;

/// <summary>
/// One tile of a stage layer, standing still in its pose: its object sits at the tile's centre on the
/// road, and the tile is drawn <see cref="UnitsPerWorldUnit"/> art units to the world unit. A tile the
/// camera cannot see is skipped. Its bounds claim a hairline more than the art, the overlap the
/// parallax takes off again: the art's edges already match, so tiles then abut exactly and the
/// shapes repeated across a seam land on top of each other instead of showing twice.
/// </summary>
public sealed class StageTileRenderer : WorldRenderer
{
    /// <summary>Art units (canvas pixels at scale 1) per world unit, as the figures are drawn.</summary>
    public const float UnitsPerWorldUnit = 100f;

    private readonly SkeletonDrawer _drawer = new();
    private StageLayerArt? _layer;
    private Skeleton? _pose;

    public StageLayerArt? Layer
    {
        get => _layer;
        set
        {
            _layer = value;
            _pose = value is null ? null : SkeletonSnapshot.Pose(value.Data, null, 0f);
        }
    }

    /// <summary>The tile's width in world units.</summary>
    public float WorldWidth => (_layer?.Width ?? 0f) / UnitsPerWorldUnit;

    public override WorldBounds Bounds
    {
        get
        {
            var at = Transform.Position;
            var height = (_layer?.Height ?? 0f) / UnitsPerWorldUnit;
            return new WorldBounds(new Vector2(at.X, at.Y + (height / 2f)), new Vector2(WorldWidth + ParallaxManager.TileOverlap, height));
        }
    }

    public override void Draw(WorldDrawContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (_pose is null || _layer is null) return;
        var (min, max) = context.Camera.ViewBounds();
        var at = Transform.Position;
        var half = WorldWidth / 2f;
        if (at.X + half < min.X || at.X - half > max.X) return;
        var tint = FadedTint(Engine.Rendering.RgbaColor.White);
        if (tint.A <= 0f) return;
        var scale = context.PixelsPerUnit / UnitsPerWorldUnit;
        var origin = context.ToSurface(new Vector3(at.X - half, at.Y, at.Z));
        _drawer.Draw(context.Surface, _pose, SkeletonDrawer.Placement(origin, scale), tint);
    }
}
