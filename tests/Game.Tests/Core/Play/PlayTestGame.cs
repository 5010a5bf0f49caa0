/*
 * Gives play tests one game in which the scene manager, the store and the play and reward managers
 * share a single game object, so scene changes and signals reach real components. The constructor
 * adds them and then steps the host once, after which tests drive them through the properties.
 * Disposing it disposes the inner game.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.Play;

/// <summary>A bare game holding the scene manager, the currency store, the two run managers and the journey data, on the shipped content.</summary>
internal sealed class PlayTestGame : IDisposable
{
    public PlayTestGame(IPreferences? prefs = null, bool withJourneyData = true)
    {
        Game = new TestGame(prefs);
        var managers = new GameObject(Game.Context, "Managers");
        Scenes = managers.AddComponent<GameSceneManager>();
        Scenes.StartScene = SceneTypeEnum.HOME;
        Store = managers.AddComponent<BackpackManager>();
        Play = managers.AddComponent<PlayManager>();
        Rewards = managers.AddComponent<RewardManager>();
        // Journey stays null when this is skipped.
        if (withJourneyData) Journey = managers.AddComponent<JourneyDataManager>();
        Game.Host.Step();
    }

    public TestGame Game { get; }
    public GameSceneManager Scenes { get; }
    public BackpackManager Store { get; }
    public PlayManager Play { get; }
    public RewardManager Rewards { get; }
    public JourneyDataManager? Journey { get; }

    public void Dispose() => Game.Dispose();
}
