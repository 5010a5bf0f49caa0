using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Presentation.Art.Stage;

namespace Dayfarer.Game.Presentation.Parallax;

/// <summary>
/// Lays out the road's layers behind everything else in the world: two tiles of each layer side by
/// side around the camera rig, each tile following the camera by its layer's speed and looping ahead
/// when it falls behind. The ground tile is the parallax reference for the tile width.
/// </summary>
public static class ParallaxStage
{
    /// <summary>The sorting layer of the farthest stage layer; nearer ones draw above it, figures (layer 0) above all.</summary>
    public const int FarthestSortingLayer = -100;

    public static ParallaxManager Build(EngineContext context, float rigX, float groundY = 0f)
    {
        ArgumentNullException.ThrowIfNull(context);
        var root = new GameObject(context, "Parallax");
        root.SetActive(false);
        var manager = root.AddComponent<ParallaxManager>();
        StageTileRenderer? reference = null;
        foreach (var layer in StageArt.Layers())
        {
            var width = layer.Width / StageTileRenderer.UnitsPerWorldUnit;
            for (var i = 0; i < 2; i++)
            {
                var tile = new GameObject(context, $"{layer.Id}_{i}", root.Transform);
                tile.Transform.Position = new Vector3(rigX + (i * width), groundY, 0f);
                var renderer = tile.AddComponent<StageTileRenderer>();
                renderer.Layer = layer;
                renderer.SortingLayer = FarthestSortingLayer + layer.Depth;
                tile.AddComponent<LayerController>().Index = layer.Depth;
                reference = renderer;
            }
        }
        manager.RefRenderer = reference;
        root.SetActive(true);
        return manager;
    }
}
