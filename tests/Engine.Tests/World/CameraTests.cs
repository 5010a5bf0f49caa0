/*
 * Checks how an orthographic camera maps screen points to the world, which camera counts as main,
 * and how renderers work out their bounds. Each test boots its own host, builds objects in that
 * host's context and disposes the boot handle at the end. The expected numbers rest on a 1080 by
 * 1920 screen, with OrthographicSize as half the view height.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tests.Support;
using Dayfarer.Engine.World;
using Dayfarer.Engine.World.Rendering;

namespace Dayfarer.Engine.Tests.World;

public class CameraTests
{
    /// <summary>
    /// Size 5 spreads 10 units over 1920 pixels, so a unit is 192 pixels and half the width is 540
    /// / 192 = 2.8125. In the last row size 10 makes a unit 96 pixels, so offsets of +96 and -192
    /// move (3, -1) to (4, -3).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 540, 960, 0, 0)]
    [InlineData(0, 0, 5, 0, 0, -2.8125f, -5)]
    [InlineData(0, 0, 5, 1080, 1920, 2.8125f, 5)]
    [InlineData(3, -1, 10, 540 + 96, 960 - 192, 4, -3)]
    public void Screen_points_map_to_the_world_and_back(float camX, float camY, float size, float sx, float sy, float wx, float wy)
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var camera = new GameObject(host.Context, "Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(camX, camY, -10);
        camera.OrthographicSize = size;

        var world = camera.ScreenToWorld(sx, sy, 10);
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        Assert.Equal(0, world.Z, 4);
        var back = camera.WorldToScreen(world);
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
        Assert.Equal(10, back.Z, 4);
    }

    [Fact]
    public void The_tagged_camera_is_main_and_view_bounds_follow_size_and_aspect()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        new GameObject(host.Context, "Other").AddComponent<Camera>();
        var tagged = new GameObject(host.Context, "Game Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        tagged.OrthographicSize = 8;
        Assert.Same(tagged, Camera.Main(host.Context));
        var (min, max) = tagged.ViewBounds();
        // Half the width is 8 * 1080 / 1920 = 4.5.
        Assert.Equal(new Vector2(-4.5f, -8), min);
        Assert.Equal(new Vector2(4.5f, 8), max);
    }

    [Fact]
    public void Renderer_bounds_follow_scale_pivot_and_position()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var body = new GameObject(host.Context, "Body");
        body.Transform.Position = new Vector3(2, 1, 0);
        body.Transform.LocalScale = new Vector3(-2, 3, 1);
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(1, 2);
        sprite.Pivot = new Vector2(0.5f, 0);

        // The negative x scale still gives a positive width of 2. With the pivot at the bottom
        // edge, the height of 2 * 3 = 6 rises from y = 1, which puts the centre at y = 4.
        Assert.Equal(new WorldBounds(new Vector2(2, 4), new Vector2(2, 6)), sprite.Bounds);
        var shape = new GameObject(host.Context, "Tri").AddComponent<ShapeRenderer>();
        shape.Shape = WorldShape.Polygon;
        shape.Points = [new(0, 0), new(2, 0), new(1, 3)];
        Assert.Equal(WorldBounds.FromMinMax(Vector2.Zero, new Vector2(2, 3)), shape.Bounds);
    }
}
