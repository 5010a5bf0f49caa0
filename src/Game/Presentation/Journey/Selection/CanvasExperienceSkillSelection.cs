using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey.Experience;
using Dayfarer.Game.Journey.Story;

namespace Dayfarer.Game.Presentation.Journey.Selection;

/// <summary>
/// The level-up choice: it opens a short moment after each level-up is announced. The experience
/// queue holds from the announcement until this screen closes, so two level-ups give two choices,
/// one after the other; closing lets the held story feed go on.
/// </summary>
public sealed class CanvasExperienceSkillSelection : CanvasSkillSelectionHelperBase<CanvasExperienceSkillSelection>
{
    public const string Name = "LevelUpSelection";
    public const string ClaimAllButtonName = "ClaimAllButton";

    private ExperienceUpdateSignal? _experienceUpdateSignal;
    private bool _waitingToOpen;

    protected override string ScreenName => Name;
    protected override string TitleText => "LEVEL UP!";
    protected override string SubtitleText => "Choose a new skill";

    /// <summary>The developer's button that teaches every test skill, made only when "DEV_MODE" is 1.</summary>
    public Dayfarer.Engine.UI.Controls.Button? ClaimAllButton { get; private set; }

    /// <summary>A level-up was announced and its screen is about to open.</summary>
    public bool WaitingToOpen => _waitingToOpen;

    public override void Hide()
    {
        if (!State) return;
        base.Hide();
        JourneyExperienceManager.Singleton?.SkillChoiceClosed();
        CanvasStoryHelper.Singleton?.NextHolder();
    }

    protected override void Setup()
    {
        if (!DevMode) return;
        ClaimAllButton = Widgets.UiKit.Pill(Widgets.UiKit.FromTop(Parts.Root, ClaimAllButtonName, 250, 1740, 400, Widgets.UiKit.PillHeight), "Claim All", primary: false);
        ClaimAllButton.OnClick.AddListener(ClaimAll);
    }

    private void ClaimAll()
    {
        if (!State) return;
        var hero = Battle.Party.PlayerManager.Singleton?.NuvikControlModule;
        foreach (var skill in TestSkills) hero?.AddSkill(skill);
        Hide();
    }

    protected override void OnEnable()
    {
        _experienceUpdateSignal ??= SignalHub.Get<ExperienceUpdateSignal>(Context);
        _experienceUpdateSignal.RegisterListener(OnExperienceUpdate, SignalOrders.Default);
    }

    protected override void OnDisable() => _experienceUpdateSignal?.UnregisterListener(OnExperienceUpdate);

    private void OnExperienceUpdate(ExperienceUpdateSignalArgs args)
    {
        if (!args.IsLevelUp) return;
        // Held from now, not from the opening, so no later change slips in between.
        JourneyExperienceManager.Singleton?.SkillChoiceOpened();
        _waitingToOpen = true;
        Context.Tweens.DelayedCall(GameGenerics.GameConfig.AnimationDuration.Fast, () =>
        {
            _waitingToOpen = false;
            if (IsDestroyed) return;
            Show(SkillTypeEnum.BLANK);
        }, ignoreTimeScale: true);
    }
}
