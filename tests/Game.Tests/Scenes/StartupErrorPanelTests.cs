/*
 * Checks the start-up error dialog from both of its sources: a damaged content file found during
 * Boot, and a message shown directly through StartupErrorState. Each test boots its own headless
 * host, steps it so the panel follows the state, and presses buttons with the pointer. Damaged
 * content is set as resource text on that host before Boot, and the shipped text is put back to
 * let the retry succeed.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Startup;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Scenes;

/// <summary>The start-up error dialog, reached and pressed with the pointer as a player would.</summary>
public class StartupErrorPanelTests
{
    /// <summary>
    /// Has no extension because it is the resource key; the file read below adds ".json".
    /// </summary>
    private const string GameConfigPath = "Scriptable Objects/Configs/GameConfig";

    private static readonly string ShippedGameConfig =
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", GameConfigPath + ".json"));

    // A damaged content file used to be found only when something first read it, mid-game.
    [Fact]
    public void Damaged_content_stops_start_up_on_the_dialog_and_retry_goes_on_once_the_file_is_mended()
    {
        var (host, log) = GameHosts.Create();
        using var _h = host;
        // The closing brace is missing, so the text can't be parsed. It must be set before Boot,
        // because the content is checked during start-up.
        host.Context.Resources.SetText(GameConfigPath, "{\"SceneChangeDuration\": 0.5");
        host.Boot();
        host.RunFor(3f);

        var panel = host.Context.Objects.FindFirstActive<StartupErrorPanel>()!;
        Assert.True(panel.IsOpen);
        // Only the heading and the path are compared; the parser's own wording after the colon is
        // left open.
        Assert.StartsWith(SceneController.ContentProblemMessage + "\n" + GameConfigPath + ": ", panel.Message, StringComparison.Ordinal);
        Assert.True(panel.RetryButton!.GameObject.ActiveInHierarchy);
        Assert.Contains(log.Errors, e => e.StartsWith("Content problem: " + GameConfigPath, StringComparison.Ordinal));
        // With only the start-up scene loaded, the game has not gone on behind the dialog.
        Assert.Equal([DayfarerGame.StartupSceneName], host.Context.Scenes.LoadedScenes.Select(s => s.Name));

        // The file is still damaged, so this retry must check again and leave the dialog open.
        Tap(host, panel.RetryButton);
        Assert.True(panel.IsOpen);

        host.Context.Resources.SetText(GameConfigPath, ShippedGameConfig);
        Tap(host, panel.RetryButton);
        host.RunFor(3f);

        Assert.False(panel.IsOpen);
        Assert.Equal(SceneTypeEnum.HOME, GameSceneManager.Singleton!.CurrentScene);
        Assert.False(host.Context.Application.QuitRequested);
    }

    [Fact]
    public void Quit_on_the_dialog_ends_the_game_and_a_failure_without_a_retry_offers_only_quit()
    {
        var (host, _) = GameHosts.Create();
        using var _h = host;
        host.Boot();
        var panel = host.Context.Objects.FindFirstActive<StartupErrorPanel>()!;
        Assert.False(panel.IsOpen);

        // No retry action is passed, and that is what hides the retry button further down.
        host.Context.Service<StartupErrorState>().Show("The save folder is gone.");
        host.Step();

        Assert.True(panel.IsOpen);
        Assert.Equal("The save folder is gone.", panel.Message);
        Assert.False(panel.RetryButton!.GameObject.ActiveInHierarchy);
        Tap(host, panel.QuitButton!);
        Assert.True(host.Context.Application.QuitRequested);
    }

    [Fact]
    public void The_backdrop_keeps_presses_from_what_lies_beneath()
    {
        var (host, _) = GameHosts.Create();
        using var _h = host;
        host.Boot();
        // A stretched button on a canvas of its own, which the press at (100, 100) would hit if
        // the dialog were not over it.
        var below = RectTransform.Create("Below", Canvas.CreateScreen("Below", 0, host.Context).Rect).Stretch().Add<Image>().GameObject.AddComponent<Button>();
        var pressed = 0;
        below.OnClick.AddListener(() => pressed++);
        host.Context.Service<StartupErrorState>().Show("Stopped.", () => { });
        host.Step();

        host.Context.Service<PointerInput>().Tap(new System.Numerics.Vector2(100, 100));
        host.Step();

        Assert.Equal(0, pressed);
    }

    private static void Tap(HeadlessHost host, Button button)
    {
        // Brings the layout up to date first, as the press goes to the button's screen rectangle.
        // Nothing here checks that the button is reachable.
        CanvasUpdater.UpdateAll(host.Context);
        var centre = RectTransformUtility.GetScreenRect(button.GetComponent<RectTransform>()!).Center;
        host.Context.Service<PointerInput>().Tap(centre);
        host.Step();
    }
}
