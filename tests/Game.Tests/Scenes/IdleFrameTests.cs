/*
 * Boots the whole game headless and checks the cost and the look of its frames. Two tests step and
 * draw a settled scene, warm up, and then expect no allocated bytes over 120 frames. The third
 * runs two hosts side by side, one with its start-up view left to hide and one with it kept shown,
 * and compares the views through Looks.
 */
using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Scenes;

public class IdleFrameTests
{
    // The start-up view used to build its loading text every frame, even hidden behind HOME.
    [Fact]
    public void An_idle_home_frame_updated_and_drawn_allocates_nothing()
    {
        var (host, log) = GameHosts.Create(DayfarerGame.CreateBuildList());
        using var _h = host.Boot();
        Assert.True(host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, maxSeconds: 10f));
        // Two seconds in the home scene let the change of scene settle before anything is
        // measured.
        host.RunFor(2f);
        var renderer = new GameFrameRenderer(RgbaColor.Black) { MeasureWithSurface = false };
        var surface = new CountingDrawSurface();
        for (var i = 0; i < 10; i++) Frame(host, renderer, surface);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) Frame(host, renderer, surface);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty pass: a frame that drew no text could also allocate nothing.
        Assert.True(surface.Texts > 0);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_frame_of_a_run_walking_down_the_road_updated_and_drawn_allocates_nothing()
    {
        var (host, log) = GameHosts.Create(DayfarerGame.CreateBuildList());
        using var _h = host.Boot();
        Assert.True(host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, maxSeconds: 10f));
        // The run is entered from the home scene, so the test waits for that scene first.
        GameSceneManager.Singleton!.ChangeScene(SceneTypeEnum.GAME);
        host.RunFor(2f);
        var camera = Dayfarer.Game.Presentation.Camera.GameCameraManager.Singleton!;
        var renderer = new GameFrameRenderer(RgbaColor.Black) { MeasureWithSurface = false };
        var surface = new CountingDrawSurface();
        // Long enough for every road tile to loop ahead at least once.
        camera.Speed = 30f;
        for (var i = 0; i < 10; i++) Frame(host, renderer, surface);
        var start = camera.Transform.Position.X;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) Frame(host, renderer, surface);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 120 steps are 2 s, and at speed 30 that is about 60 units. The bound of 50 leaves some
        // room and fails if the camera stood still.
        Assert.True(camera.Transform.Position.X - start > 50f, "the road did not scroll");
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_start_up_view_shown_again_after_resting_hidden_looks_as_if_it_had_kept_updating()
    {
        var (resting, _) = GameHosts.Create(DayfarerGame.CreateBuildList());
        var (watched, _) = GameHosts.Create(DayfarerGame.CreateBuildList());
        using var _r = resting.Boot();
        using var _w = watched.Boot();
        var watchedView = watched.Context.Objects.FindFirstActive<StartupScreenView>()!;
        for (var i = 0; i < 200; i++)
        {
            resting.Step();
            // Asking for the view again before each step keeps it shown and updating in this host,
            // while the other host's view is left to go away.
            watchedView.ShowFor(SceneTypeEnum.AUTH);
            watched.Step();
        }
        Assert.Equal(SceneTypeEnum.HOME, GameSceneManager.Singleton!.CurrentScene);
        // Confirms the starting point of the comparison: the view is still active but fully
        // transparent.
        Assert.Equal(0f, resting.Context.Objects.FindFirstActive<StartupScreenView>()!.Alpha);
        // Both hosts get the same call and one more step, so each has run 201 steps and anything
        // that depends on time should match.
        resting.Context.Objects.FindFirstActive<StartupScreenView>()!.ShowFor(SceneTypeEnum.AUTH);
        resting.Step();
        watchedView.ShowFor(SceneTypeEnum.AUTH);
        watched.Step();
        Assert.Equal(Looks(watched), Looks(resting));
    }

    /// <summary>
    /// Describes the view by the texts and rectangles of its direct children, labels first, joined
    /// into one string, so that a mismatch is readable in the failed assertion.
    /// </summary>
    private static string Looks(Engine.Hosting.HeadlessHost host)
    {
        var view = host.Context.Objects.FindFirstActive<StartupScreenView>()!;
        var labels = host.Context.Objects.FindAllActive<LabelDrawable>().Where(l => l.Transform.Parent == view.Transform).Select(l => l.Text);
        var rects = host.Context.Objects.FindAllActive<RectDrawable>().Where(r => r.Transform.Parent == view.Transform).Select(r => r.Rect.ToString());
        return string.Join(" | ", labels.Concat(rects));
    }

    /// <summary>
    /// One update followed by one draw, the unit that both allocation tests repeat.
    /// </summary>
    private static void Frame(Engine.Hosting.HeadlessHost host, GameFrameRenderer renderer, CountingDrawSurface surface)
    {
        host.Step();
        renderer.Render(host.Context, surface);
    }
}
