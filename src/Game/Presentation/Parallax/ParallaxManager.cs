using Dayfarer.Engine.World.Rendering;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Presentation.Parallax;

/// <summary>
/// Knows how wide one background tile is, from a reference tile: looping layers jump by it and
/// anything farther than it behind the camera is out of the scene. The width is taken a little short
/// so neighbouring tiles overlap instead of leaving a hairline between them.
/// </summary>
public sealed class ParallaxManager : MonoSingleton<ParallaxManager>
{
    /// <summary>How much shorter than the reference tile the step between tiles is.</summary>
    public const float TileOverlap = 0.1f;

    private WorldRenderer? _refRenderer;
    private float _textureUnitSizeX = float.PositiveInfinity;

    /// <summary>The reference tile; setting it measures the width again.</summary>
    public WorldRenderer? RefRenderer
    {
        get => _refRenderer;
        set
        {
            _refRenderer = value;
            Measure();
        }
    }

    /// <summary>The width of one tile in world units; endless until a reference tile is set.</summary>
    public float TextureUnitSizeX => _textureUnitSizeX;

    protected override void Awake() => Measure();

    private void Measure() => _textureUnitSizeX = _refRenderer is null ? float.PositiveInfinity : _refRenderer.Bounds.Size.X - TileOverlap;
}
