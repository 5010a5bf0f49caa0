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
    public JourneyScreenGame(int seed, params JObject[] rows)
    {
        Stage = new StageTestGame(seed, rows);
        new GameObject(Stage.Game.Context, "Event System").AddComponent<EventSystem>();
        Screen = JourneyScreenLayout.Build(Stage.Game.Context);
        Stage.Game.Host.Step();
    }

    public StageTestGame Stage { get; }
    public JourneyScreen Screen { get; }
    public Dayfarer.Engine.Hosting.EngineContext Context => Stage.Game.Context;

    /// <summary>The shown, pressable button named <paramref name="name"/>, or none.</summary>
    public Button? Find(string name) =>
        Context.Objects.FindAllActive<Button>().FirstOrDefault(b => b.GameObject.Name == name && b.IsInteractable());

    /// <summary>Presses and releases the pointer on the middle of the element, then lets one frame run.</summary>
    public void Tap(string name)
    {
        var button = Find(name) ?? throw new InvalidOperationException($"No pressable '{name}' is shown; pressable: {string.Join(", ", Pressable())}.");
        CanvasUpdater.UpdateAll(Context);
        Context.Service<PointerInput>().Tap(RectTransformUtility.GetScreenRect(button.GetComponent<RectTransform>()!).Center);
        Stage.Game.Host.Step();
    }

    /// <summary>Runs until <paramref name="name"/> can be pressed, then presses it.</summary>
    public void TapWhenShown(string name, float seconds = 30f)
    {
        Stage.RunUntil(() => Find(name) is not null, seconds);
        Tap(name);
    }

    public IEnumerable<string> Pressable() =>
        Context.Objects.FindAllActive<Button>().Where(b => b.IsInteractable()).Select(b => b.GameObject.Name);

    public void Run(float seconds) => Stage.Game.Host.RunFor(seconds);

    public void Dispose() => Stage.Dispose();
}
