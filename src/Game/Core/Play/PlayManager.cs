using Dayfarer.Game.Cloud.Analytics;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Core.Play;

/// <summary>The home screen's play button: pays the run's energy and, only then, starts the run.</summary>
public sealed class PlayManager : MonoSingleton<PlayManager>
{
    /// <summary>
    /// Spends <c>GameConfig.PlayEnergyCost</c> ENERGY; when the store refuses, nothing else happens.
    /// Otherwise reports the journey start and switches to GAME, where the run begins. A run already
    /// under way, a game without a store or scene manager, or a journey without a playable chapter
    /// spends nothing.
    /// </summary>
    public void Play()
    {
        var store = BackpackManager.Singleton;
        var scenes = GameSceneManager.Singleton;
        if (store is null || scenes is null)
        {
            Context.Log.Error("Play needs the currency store and the scene manager; nothing was spent.");
            return;
        }
        // A second tap while the run is starting must not pay for a second run.
        if (scenes.CurrentScene == SceneTypeEnum.GAME) return;
        // A run that cannot start must not be paid for: a damaged or empty journey table used to cost
        // the energy and then fail on the first step.
        var journey = JourneyDataManager.Singleton;
        if (journey is null || !journey.HasPlayableChapter)
        {
            Context.Log.Error("Play is unavailable, nothing was spent: " + (journey is null
                ? "the journey data is not loaded."
                : "the journey has no playable chapter. " + journey.DataError));
            return;
        }
        if (!store.BuyWithItem(BackpackItemIdEnum.ENERGY, GameGenerics.GameConfig.PlayEnergyCost)) return;
        QuorvaneAnalytics.LevelEvents.JourneyStart();
        try
        {
            scenes.ChangeScene(SceneTypeEnum.GAME);
        }
        catch (Exception e)
        {
            Context.Log.Error($"The run's energy was paid but switching to the run failed: {e}");
            throw;
        }
    }
}
