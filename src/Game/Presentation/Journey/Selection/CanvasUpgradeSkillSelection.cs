using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Presentation.Journey.Selection;

/// <summary>The upgrade choice of the skill-upgrade event: upgrades of the skills the hero owns; closing tells the event.</summary>
public sealed class CanvasUpgradeSkillSelection : CanvasSkillSelectionHelperBase<CanvasUpgradeSkillSelection>
{
    public const string Name = "UpgradeSelection";

    protected override string ScreenName => Name;
    protected override string TitleText => "UPGRADE";
    protected override string SubtitleText => "Choose a skill to improve";

    /// <summary>Raised on every close, with or without an upgrade.</summary>
    public ActionSignal<Empty> OnSkillSelectSignal { get; } = new();

    public void ShowUpgradeSkillSelection() => Show(SkillTypeEnum.UPGRADE);

    public override void Hide()
    {
        if (!State) return;
        base.Hide();
        OnSkillSelectSignal.Raise(default);
    }
}
