using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Presentation.AdventureBar;
using Dayfarer.Game.Tests.Battle.Start;
using Dayfarer.Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Presentation.AdventureBar;

/// <summary>The game's adventure bar over a journey of a small chapter, one row per group so the order holds; nothing plays the steps.</summary>
internal sealed class AdventureBarRig : IDisposable
{
    public AdventureBarRig(params JObject[] rows)
    {
        Game = new TestGame();
        var context = Game.Context;
        context.Resources.SetText("Tables/Bar", new JArray(rows).ToString());
        var managers = new GameObject(context, "Managers");
        managers.SetActive(false);
        managers.AddComponent<GameManager>();
        managers.AddComponent<Dayfarer.Game.Systems.Backpack.BackpackManager>();
        managers.AddComponent<PlayerCharacterDataManager>();
        managers.AddComponent(new JourneyDataManager { JourneyDataPath = "Tables/Bar" });
        Journey = managers.AddComponent<JourneyManager>();
        managers.SetActive(true);
        Bar = AdventureBarLayout.Build(context);
        Look = Bar.GetComponent<AdventureBarLook>()!;
        Game.Host.Step();
    }

    public TestGame Game { get; }
    public JourneyManager Journey { get; }
    public CanvasAdventureBarHelper Bar { get; }
    public AdventureBarLook Look { get; }

    /// <summary>Seven steps: the road's start, a story line, a reward, a battle's opening and a battle, then the boss's.</summary>
    public static JObject[] SevenSteps()
    {
        var boss = BattleStepRunTests.Battle(7, "SHELBO", "5", "0", "300");
        boss["CONTENT"] = "BOSS_BATTLE";
        return
        [
            BattleStepRunTests.Row(1, "TEXT", "The road starts at the mill."),
            BattleStepRunTests.Row(2, "TEXT", "Crows over the field."),
            BattleStepRunTests.Reward(3),
            BattleStepRunTests.Row(4, "BATTLE_START", "Something moves in the reeds."),
            BattleStepRunTests.Battle(5, "OFFICIER_SNATCH", "5", "0", "300"),
            BattleStepRunTests.Row(6, "BATTLE_START", "The toll keeper waits."),
            boss,
        ];
    }

    public float Fast => GameGenerics.GameConfig.AnimationDuration.Fast;

    /// <summary>The icons out of the pool, in the order they were made (the chapter's order).</summary>
    public List<AdventureIconHelper> Icons => [.. Bar.IconPool.UsedItems.Select(i => i.GetComponent<AdventureIconHelper>()!)];

    /// <summary>Which slot an icon is parented to (-1 when under none of them).</summary>
    public int SlotOf(AdventureIconHelper icon) => Bar.Positions.FindIndex(p => ReferenceEquals(p.Transform, icon.Transform.Parent));

    public void EnterGame() =>
        SignalHub.Get<SceneChangeSignal>(Game.Context).Raise(new SceneTypeSignalArgs(SceneTypeEnum.HOME, SceneTypeEnum.GAME));

    public void Settle() => Game.Host.RunFor(Fast + 0.1f);

    public void Dispose() => Game.Dispose();
}
