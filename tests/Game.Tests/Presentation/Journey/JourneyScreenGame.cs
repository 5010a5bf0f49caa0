using Dayfarer.Engine.Automation;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Presentation.Journey;
using Dayfarer.Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Presentation.Journey;

/// <summary>The run's stage over a given table with the run's screen on it, pressed with the scripted pointer by element name.</summary>
internal sealed class JourneyScreenGame : IDisposable
{
    public JourneyScreenGame(int seed, params JObject[] rows) : this(seed, null, rows) { }

    /// <summary>With the chapter progress too, on <paramref name="preferences"/>, for the result screens.</summary>
    public JourneyScreenGame(int seed, Dayfarer.Engine.Preferences.IPreferences? preferences, params JObject[] rows)
    {
        Stage = new StageTestGame(seed, preferences, rows);
        new GameObject(Stage.Game.Context, "Chapter Progress").AddComponent<Dayfarer.Game.Journey.Chapters.ChapterManager>();
        new GameObject(Stage.Game.Context, "Event System").AddComponent<EventSystem>();
        Screen = JourneyScreenLayout.Build(Stage.Game.Context);
        Stage.Game.Host.Step();
    }

    public StageTestGame Stage { get; }
    public JourneyScreen Screen { get; }
    public Dayfarer.Engine.Hosting.EngineContext Context => Stage.Game.Context;

    /// <summary>The button named or labelled <paramref name="name"/> that a tap would reach now, or none.</summary>
    public Button? Find(string name) =>
        UiElementFinder.All(Context, reachableOnly: true).FirstOrDefault(e => e.Matches(name))?.GameObject.GetComponent<Button>();

    /// <summary>Presses and releases the pointer on the middle of the element, then lets one frame run.</summary>
    public void Tap(string name)
    {
        var element = UiElementFinder.All(Context, reachableOnly: true).FirstOrDefault(e => e.Matches(name))
            ?? throw new InvalidOperationException($"No pressable '{name}' is shown; pressable: {string.Join(", ", Pressable())}.");
        Context.Service<PointerInput>().Tap(element.Centre);
        Stage.Game.Host.Step();
    }

    /// <summary>Runs until <paramref name="name"/> can be pressed, then presses it.</summary>
    public void TapWhenShown(string name, float seconds = 30f)
    {
        Stage.RunUntil(() => Find(name) is not null, seconds);
        Tap(name);
    }

    /// <summary>The names of what a tap would reach now.</summary>
    public IEnumerable<string> Pressable() => UiElementFinder.All(Context, reachableOnly: true).Select(e => e.Name);

    public void Run(float seconds) => Stage.Game.Host.RunFor(seconds);

    public void Dispose() => Stage.Dispose();
}
