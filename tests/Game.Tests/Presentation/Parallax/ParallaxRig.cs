/*
 * Builds the smallest scene in which parallax layers can move: a test game, the journey's camera
 * rig, a reference tile and the manager that takes its width from that tile. A test passes the
 * layer speeds, places layers with Layer while the camera stands, then sets Camera.Speed and runs
 * frames. Disposing the rig disposes the game.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Presentation.Art.Stage;
using Dayfarer.Game.Presentation.Camera;
using Dayfarer.Game.Presentation.Parallax;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Parallax;

/// <summary>The game's camera rig and a tile-width reference, with layers placed by the test; frames of 1/60 s.</summary>
internal sealed class ParallaxRig : IDisposable
{
    public ParallaxRig(params float[] layerSpeeds)
    {
        Game = new TestGame();
        var context = Game.Context;
        // The speeds are replaced before the camera and manager are built. Without arguments the
        // configured speeds stay.
        if (layerSpeeds.Length > 0) GameGenerics.GameConfig.Parallax.LayerSpeeds = [.. layerSpeeds];
        Camera = JourneyStage.BuildCameraRig(context);
        // The camera stands until a test gives it a speed, so layers can be placed without
        // drifting.
        Camera.Speed = 0f;
        var reference = new GameObject(context, "Reference").AddComponent<StageTileRenderer>();
        reference.Layer = StageArt.Layers()[^1];
        Manager = new GameObject(context, "Parallax").AddComponent<ParallaxManager>();
        Manager.RefRenderer = reference;
        TimeScale = 1f;
        // One frame runs here, so the manager has been through it before a test reads Width or
        // adds a layer.
        Game.Host.Step();
    }

    public TestGame Game { get; }
    public GameCameraManager Camera { get; }
    public ParallaxManager Manager { get; }
    public float Width => Manager.TextureUnitSizeX;

    public float TimeScale
    {
        get => Game.Context.Service<GameTimeScaleState>().Value;
        set => Game.Context.Service<GameTimeScaleState>().Value = value;
    }

    /// <summary>A layer at <paramref name="offset"/> world units ahead of the rig; it starts with the next frame.</summary>
    public LayerController Layer(int index, float offset, bool loop = true)
    {
        var layer = new GameObject(Game.Context, $"Layer{index}").AddComponent<LayerController>();
        layer.Index = index;
        layer.Loop = loop;
        layer.Transform.Position = new Vector3(Camera.Transform.Position.X + offset, 0f, 0f);
        // This frame uses the camera speed of the moment. Place layers before setting a speed, or
        // the offset asked for no longer holds when the test begins.
        Game.Host.Step();
        return layer;
    }

    /// <summary>
    /// Positive when the layer is ahead of the camera along X, negative when it is behind.
    /// </summary>
    public float Ahead(LayerController layer) => layer.Transform.Position.X - Camera.Transform.Position.X;

    public void Dispose() => Game.Dispose();
}
