/*
 * Checks how the social platform is started during a session: initialised first if needed, then
 * activated, with each step logged. A scripted platform stands in where a test has to control its
 * state, capture its callback or make it throw. The callback for the platform's cover screen stops
 * and restarts the engine clock.
 */
using Dayfarer.Backend.Social;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Cloud.Social;

public sealed class FacebookManagerTests
{
    private static readonly string[] StartLines = ["Quorvane- Facebook Initializing...", "Quorvane- Facebook Sdk Initialized!", "Quorvane- Facebook Activating..."];

    [Fact]
    public void Consent_starts_the_platform_then_activates_it_and_the_quiet_stand_in_never_stops_the_clock()
    {
        using var session = new AnalyticsSession();

        Assert.Equal(StartLines, session.Log.Lines.Select(l => l.Message).Where(m => m.Contains("Facebook", StringComparison.Ordinal)));
        Assert.Equal(1f, session.Context.Time.TimeScale);
    }

    [Fact]
    public void An_initialised_platform_is_only_activated_and_its_cover_screen_stops_the_engine_clock_until_it_goes()
    {
        var sdk = new ScriptedSdk { IsInitialized = true };
        using var session = new AnalyticsSession(social: sdk);

        var lines = session.Log.Lines.Select(l => l.Message).Where(m => m.Contains("Facebook", StringComparison.Ordinal));
        Assert.Equal(["Quorvane- Facebook Activating..."], lines);
        Assert.Equal(1, sdk.Activations);

        var manager = session.Context.Objects.FindFirstActive<Game.Cloud.Social.FacebookManager>()!;
        // Turned back so that InitializeFacebook calls Init, which is where the scripted platform
        // receives the hide callback. Until then HideApp is null.
        sdk.IsInitialized = false;
        manager.InitializeFacebook();
        sdk.HideApp!(false);
        // False means the game is covered and sets the time scale to 0; true brings it back to 1.
        Assert.Equal(0f, session.Context.Time.TimeScale);
        sdk.HideApp(true);
        Assert.Equal(1f, session.Context.Time.TimeScale);
    }

    [Fact]
    public void A_platform_that_throws_is_logged_and_the_game_still_reaches_home()
    {
        // IsInitialized stays false here, so start-up has to go through Init, the call that
        // throws.
        using var session = new AnalyticsSession(social: new ScriptedSdk { Throws = true });

        var messages = session.Log.Lines.Select(l => l.Message).ToList();
        Assert.Contains(messages, m => m.StartsWith("Quorvane- Facebook Init Error: ", StringComparison.Ordinal));
        Assert.Equal(Game.Core.LogicalScenes.SceneTypeEnum.HOME, session.Scene);
    }

    private sealed class ScriptedSdk : ISocialSdk
    {
        public bool IsInitialized { get; set; }
        public bool Throws { get; init; }
        public int Activations { get; private set; }
        public Action<bool>? HideApp { get; private set; }

        /// <summary>
        /// Keeps only the hide callback and never reports completion, so no activation follows from
        /// a call to Init.
        /// </summary>
        public void Init(Action onInitComplete, Action<bool> onHideApp)
        {
            if (Throws) throw new InvalidOperationException("no platform");
            HideApp = onHideApp;
        }

        public void ActivateApp() => Activations++;
    }
}
