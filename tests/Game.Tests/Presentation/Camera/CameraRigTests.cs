/*
 * Tests how the camera rigs answer a scene change and where spawn points land on a 1080 by 1920
 * screen. The tests build their rigs inside a TestGame, raise the scene change signal through
 * Change, let the host run, and then read camera positions, screen coordinates or visibility. Rigs
 * must be built before the signal is raised, since it is what sets them moving or showing. The
 * spawn anchor test needs no rig: it sets up a camera with known numbers and calls Prepare
 * directly.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Camera;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Tests.Support;
using EngineCamera = Dayfarer.Engine.World.Camera;

namespace Dayfarer.Game.Tests.Presentation.Camera;

public class CameraRigTests
{
    [Theory]
    [InlineData(SceneTypeEnum.GAME, -3.2f)]
    [InlineData(SceneTypeEnum.HOME, 1f)]
    [InlineData(SceneTypeEnum.AUTH, 1f)]
    public void A_scene_change_moves_the_game_camera_to_its_height_over_the_fast_duration(SceneTypeEnum scene, float y)
    {
        using var game = new TestGame();
        var rig = JourneyStage.BuildCameraRig(game.Context);
        var camera = GameGenerics.GameCamera!.Transform;
        // The start height of 7 differs from both targets, so the camera has a real distance to
        // cover in every case.
        camera.LocalPosition = new Vector3(0f, 7f, 0f);

        Change(game, scene);
        game.Host.RunFor(GameGenerics.GameConfig.AnimationDuration.Fast / 2f);
        // Halfway through, the camera must be strictly between start and target: for GAME between
        // -3.19 and 6.99. A jump straight to the target would fail.
        Assert.InRange(camera.LocalPosition.Y, MathF.Min(y, 7f) + 0.01f, MathF.Max(y, 7f) - 0.01f);
        game.Host.RunFor(GameGenerics.GameConfig.AnimationDuration.Fast / 2f + 0.05f);

        Assert.Equal(y, camera.LocalPosition.Y, 4);
        Assert.True(rig.Graph.GameObject.ActiveSelf, "the game rig never hides");
    }

    [Fact]
    public void Spawn_anchors_stand_their_gap_beyond_their_screen_edge_at_their_own_height_and_depth()
    {
        using var game = new TestGame();
        var camera = new GameObject(game.Context, "Camera").AddComponent<EngineCamera>();
        camera.OrthographicSize = 9.6f;
        camera.Transform.Position = new Vector3(10f, 2f, -10f);
        // The orthographic size 9.6 is half the screen height, so half the width is 9.6 * 1080 /
        // 1920 = 5.4. The gap is added with its sign at both edges: left gives 10 - 5.4 + 1.5 =
        // 6.1, right gives 10 + 5.4 - 2 = 13.4. BLANK lands on the right edge.
        var cases = new[] { (DirectionTypeEnum.LEFT, 1.5f, 10f - 5.4f + 1.5f), (DirectionTypeEnum.RIGHT, -2f, 10f + 5.4f - 2f), (DirectionTypeEnum.BLANK, 0f, 15.4f) };
        foreach (var (direction, gap, x) in cases)
        {
            var anchor = new GameObject(game.Context, "Anchor").Transform;
            // The x of 99 must be overwritten by Prepare, while y and z must come through
            // unchanged.
            anchor.Position = new Vector3(99f, -1.8f, 3f);

            new SpawnPosition(anchor, direction, gap).Prepare(camera);

            Assert.Equal(x, anchor.Position.X, 4);
            Assert.Equal((-1.8f, 3f), (anchor.Position.Y, anchor.Position.Z));
        }
    }

    [Fact]
    public void The_run_stands_on_the_road_line_with_the_party_left_and_the_target_right_of_centre()
    {
        using var game = new TestGame();
        var rig = JourneyStage.BuildCameraRig(game.Context);
        Change(game, SceneTypeEnum.GAME);
        // The camera needs time to finish its move; measured sooner, the screen positions would
        // still be shifting.
        game.Host.RunFor(1f);
        var camera = GameGenerics.GameCamera!;

        // Canvas y is down from the top; the screen's y is up from the bottom.
        float CanvasX(SpawnPosition p) => camera.WorldToScreen(p.PositionTransform.Position).X;
        // Turns the upward screen y into a canvas y: the expected 820 is a screen y of 1100.
        var road = 1920f - camera.WorldToScreen(rig.NuvikSidePositions.PositionTransform.Position).Y;

        Assert.Equal(820f, road, 1);
        // The middle of the screen is x 540, so these ranges put the party clearly left of it and
        // the target clearly right.
        Assert.InRange(CanvasX(rig.NuvikSidePositions), 150f, 400f);
        Assert.InRange(CanvasX(rig.TargetSidePosition), 850f, 1000f);
        Assert.True(CanvasX(rig.EnemySpawnPosition) > 1080f && CanvasX(rig.ChapterPropsSpawnPosition) > 1080f, "enemies and props appear off screen");
    }

    [Theory]
    [InlineData(SceneTypeEnum.AUTH, true, false)]
    [InlineData(SceneTypeEnum.HOME, false, true)]
    [InlineData(SceneTypeEnum.GAME, false, false)]
    public void The_sign_in_and_home_rigs_show_only_in_their_own_scene(SceneTypeEnum scene, bool auth, bool home)
    {
        using var game = new TestGame();
        var authRig = SceneRigs.Build<AuthCameraManager>(game.Context, "Auth", SceneRigs.AuthRigX);
        var homeRig = SceneRigs.Build<HomeCameraManager>(game.Context, "Home", SceneRigs.HomeRigX);
        var gameRig = JourneyStage.BuildCameraRig(game.Context);
        // Both rigs must start hidden, or the checks after the change could pass without the
        // signal doing anything.
        Assert.False(authRig.Graph.GameObject.ActiveSelf || homeRig.Graph.GameObject.ActiveSelf);

        Change(game, scene);
        game.Host.Step();

        Assert.Equal((auth, home), (authRig.Graph.GameObject.ActiveSelf, homeRig.Graph.GameObject.ActiveSelf));
        // The shown rig's camera is the one the world is seen through; in a run that is the game's.
        var main = EngineCamera.Main(game.Context)!;
        // With neither side rig showing, as in GAME, the main camera must belong to the game rig.
        var owner = auth ? authRig.Graph : home ? homeRig.Graph : gameRig.Graph;
        Assert.Same(owner, main.Transform.Parent);
    }

    /// <summary>
    /// Raises the signal directly instead of going through the scene manager, so the rigs are
    /// tested on their reaction to the signal alone.
    /// </summary>
    private static void Change(TestGame game, SceneTypeEnum scene) =>
        SignalHub.Get<SceneChangeSignal>(game.Context).Raise(new SceneTypeSignalArgs(SceneTypeEnum.BLANK, scene));
}
