/*
 * Checks how far parallax layers move for a given camera movement, and when one counts as out of
 * the scene. Apart from the speed lookup, each test places layers in a ParallaxRig, sets the
 * camera speed and runs frames of 1/60 s, so expected positions follow from speed times frames. A
 * layer's share is the part of the camera's step it copies: 1 keeps it level with the camera, 0
 * leaves it fixed in the world.
 */
using System.Numerics;
using Dayfarer.Game.Core.Configuration.Data;

namespace Dayfarer.Game.Tests.Presentation.Parallax;

public class ParallaxTests
{
    /// <summary>
    /// The index is held to the list at both ends: 5 gives the third speed, 0.3, and -1 gives the
    /// first, 0.9.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f)]
    [InlineData(1, 0.6f)]
    [InlineData(2, 0.3f)]
    [InlineData(5, 0.3f)]
    [InlineData(-1, 0.9f)]
    public void A_layer_past_the_configured_speeds_takes_the_last_one(int index, float expected)
    {
        var args = new ParallaxArgs { LayerSpeeds = [0.9f, 0.6f, 0.3f] };
        Assert.Equal(expected, args.GetLayerSpeed(index));
    }

    [Fact]
    public void Each_layer_follows_its_share_of_the_camera_and_the_road_stays_put()
    {
        using var rig = new ParallaxRig(1f, 0.5f, 0f);
        var sky = rig.Layer(0, 1f);
        var hills = rig.Layer(1, 1f);
        var road = rig.Layer(2, 1f);
        var roadX = road.Transform.Position.X;
        var start = rig.Camera.Transform.Position.X;

        rig.Camera.Speed = 2f;
        // Sixty frames at speed 2 carry the camera 2 units. The sky moves 2 and stays 1 ahead, the
        // hills move 1 and end level with the camera (1 + 1 - 2 = 0), and the road does not move.
        rig.Game.Host.RunFrames(60);

        Assert.Equal(start + 2f, rig.Camera.Transform.Position.X, 3);
        Assert.Equal(1f, rig.Ahead(sky), 3);
        Assert.Equal(0f, rig.Ahead(hills), 3);
        Assert.Equal(roadX, road.Transform.Position.X, 4);
    }

    // The camera's step already carries the game time scale; scaling the layers' share again made
    // the backgrounds slide against the road during every time-scale tween and at battle speeds.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void The_share_a_layer_follows_does_not_depend_on_the_game_time_scale(float scale)
    {
        using var rig = new ParallaxRig(1f, 0.5f, 0f);
        var hills = rig.Layer(1, 0f);
        var hillsX = hills.Transform.Position.X;
        var start = rig.Camera.Transform.Position.X;
        rig.TimeScale = scale;

        rig.Camera.Speed = 3f;
        rig.Game.Host.RunFrames(30);

        var moved = rig.Camera.Transform.Position.X - start;
        // Thirty frames at speed 3 make 1.5 units at scale 1. At scale 2 the camera moves 3 and
        // the hills 1.5, still half; scaling the share a second time would move them 3.
        Assert.Equal(1.5f * scale, moved, 3);
        Assert.Equal(0.5f * moved, hills.Transform.Position.X - hillsX, 3);
    }

    [Fact]
    public void In_pause_neither_the_camera_nor_any_layer_moves()
    {
        using var rig = new ParallaxRig(1f, 0.5f, 0f);
        var layers = new[] { rig.Layer(0, 0f), rig.Layer(1, -3f), rig.Layer(2, 4f) };
        var before = layers.Select(l => l.Transform.Position.X).Append(rig.Camera.Transform.Position.X).ToArray();
        rig.TimeScale = 0f;

        // The camera has a speed, so only the time scale of 0 can be what holds everything still.
        rig.Camera.Speed = 4f;
        rig.Game.Host.RunFrames(60);

        Assert.Equal(before, layers.Select(l => l.Transform.Position.X).Append(rig.Camera.Transform.Position.X).ToArray());
    }

    [Fact]
    public void A_looping_tile_a_width_behind_jumps_two_widths_ahead_and_a_prop_only_says_it_is_out_of_the_scene()
    {
        using var rig = new ParallaxRig(0f);
        // With a share of 0 the layers stay put in the world and fall behind only as the camera
        // moves. The tile starts 0.03 short of a full width behind, while the prop is already one
        // unit past it.
        var tile = rig.Layer(0, -rig.Width + 0.03f);
        var prop = rig.Layer(0, -rig.Width - 1f, loop: false);
        var tileOut = 0;
        var propOut = 0;
        tile.OutOfSceneSignal.RegisterListener(_ => tileOut++, 0);
        prop.OutOfSceneSignal.RegisterListener(_ => propOut++, 0);
        var propX = prop.Transform.Position.X;

        // 0.02 a frame: one frame leaves the tile just short of a width behind, the next just past it.
        rig.Camera.Speed = 1.2f;
        rig.Game.Host.RunFrames(1);
        // The tile is still 0.01 short and stays silent. The prop reports on each frame it spends
        // out of the scene, so its count goes from 1 here to 2 on the next frame.
        Assert.Equal((0, 1), (tileOut, propOut));
        rig.Game.Host.RunFrames(1);

        Assert.Equal((1, 2), (tileOut, propOut));
        // After two frames the tile is a width and 0.01 behind. Two widths forward put it at width
        // - 0.01, which keeps the overshoot and leaves no gap between tiles.
        Assert.Equal(rig.Width - 0.01f, rig.Ahead(tile), 3);
        Assert.Equal(propX, prop.Transform.Position.X);
    }

    // Measured without a sign, a tile or prop a width ahead of the camera counted as out of the scene:
    // a looping tile ran off ahead every frame, a prop spawned that far released itself unreached.
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Nothing_ahead_of_the_camera_is_out_of_the_scene_whether_the_camera_moves_or_stands(float speed)
    {
        using var rig = new ParallaxRig(0f);
        var tile = rig.Layer(0, rig.Width);
        var prop = rig.Layer(0, rig.Width * 1.5f, loop: false);
        var outs = 0;
        tile.OutOfSceneSignal.RegisterListener(_ => outs++, 0);
        prop.OutOfSceneSignal.RegisterListener(_ => outs++, 0);
        var tileX = tile.Transform.Position.X;

        rig.Camera.Speed = speed;
        // Five frames at speed 2 move the camera about 0.17 units, so the moving case brings it
        // slightly closer to both layers without passing them.
        rig.Game.Host.RunFrames(5);

        Assert.Equal(0, outs);
        Assert.Equal(tileX, tile.Transform.Position.X);
    }

    [Fact]
    public void A_layer_started_again_after_a_stop_does_not_catch_up_with_the_camera()
    {
        using var rig = new ParallaxRig(0.5f);
        var layer = rig.Layer(0, 0f);
        layer.ChangeMoveState(false);
        rig.Camera.Speed = 3f;
        rig.Game.Host.RunFrames(60);
        var stoppedAt = layer.Transform.Position.X;

        // The camera is stopped before the layer is started again, so movement in the next frames
        // could only be catching up. The 3 units it missed would show as 1.5 at a share of 0.5.
        rig.Camera.Speed = 0f;
        layer.ChangeMoveState(true);
        rig.Game.Host.RunFrames(3);

        Assert.Equal(stoppedAt, layer.Transform.Position.X);
    }

    [Fact]
    public void The_reference_tile_sets_the_width_a_hair_short_of_its_bounds()
    {
        using var rig = new ParallaxRig();
        // The width is 0.1 less than the tile's bounds. Layers must report the same width as the
        // manager, because jumps and the out-of-scene limit are measured with it.
        Assert.Equal(rig.Manager.RefRenderer!.Bounds.Size.X - 0.1f, rig.Width, 4);
        var layer = rig.Layer(0, 0f);
        Assert.Equal(rig.Width, layer.TextureUnitSizeX, 4);
    }
}
