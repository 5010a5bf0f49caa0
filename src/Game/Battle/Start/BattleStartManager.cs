using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Journey.RunSteps;
using Dayfarer.Game.Journey.Story;

namespace Dayfarer.Game.Battle.Start;

/// <summary>
/// The journey's battle steps: the opening text with a "Battle" button, the enemies placed ahead and
/// the party running to them, the battle computed and played where they stand, and after the win the
/// party walking on while the enemies go back to their pool.
/// </summary>
public sealed class BattleStartManager : RunManagerBase<BattleStartManager>
{
    public const string BattleText = "Battle";
    public const string MovingText = "Moving...";
    public const string BattlingText = "Battling...";

    private bool _battleReward;

    /// <summary>A battle has begun and its reward step has not come yet.</summary>
    public bool BattleReward => _battleReward;

    protected override void NextSectionCallback(NextStepSignalArgs args)
    {
        base.NextSectionCallback(args);
        var type = args.Step.StepType;
        if (type == StepTypeEnum.BATTLE_START)
        {
            _battleReward = true;
            PushTexts();
        }
        if (type == StepTypeEnum.BATTLE)
        {
            CreateEnemyUnits();
            // A step without enemies has nothing to walk to; its battle is fought where the party stands.
            if (LastObjectTr is null) StartStep();
            else Moving();
        }
        if (type == StepTypeEnum.REWARD && _battleReward)
        {
            _battleReward = false;
            PlayerManager.Singleton?.MovePlayer();
            ReleaseAll();
        }
    }

    protected override void PushStoryHolders()
    {
        base.PushStoryHolders();
        CanvasStoryHelper.Singleton?.AddContent(Button(BattleText, true, Prepare));
    }

    protected override void Prepare()
    {
        ButtonHelper.SetButtons(Button(MovingText, false, null));
        base.Prepare();
        // The buddy choice would open here; with no buddies to choose the journey goes on at once.
        JourneyManager.Singleton?.NextStep();
    }

    protected override void StartStep()
    {
        base.StartStep();
        ButtonHelper.SetButtons(Button(BattlingText, false, null));
        BattleStoryManager.Singleton?.InitializeBattle();
    }

    public void CreateEnemyUnits()
    {
        var enemies = EnemyManager.Singleton ?? throw new InvalidOperationException("A battle step needs the scene's EnemyManager.");
        var props = enemies.PrepareBattle();
        SpawnedObjects.AddRange(props);
        LastObjectTr = props.Count > 0 ? props[^1].Transform : null;
    }

    private static ButtonHolder Button(string name, bool interactable, Action? onClick) => new()
    {
        StoryHolderType = StoryHolderTypeEnum.BUTTON,
        ButtonType = ButtonTypeEnum.BATTLE,
        ConfirmOption = new EventOption { Name = name, Interactable = interactable, OnClick = onClick },
    };
}
