using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey.Rewards;
using Dayfarer.Game.Journey.Story;

namespace Dayfarer.Game.Journey.Events;

/// <summary>
/// A stranger's bargain: a share of the hero's max HP for a skill. The offer is made when the party
/// arrives and shown by the sacrifice dialog once the stranger's opening has played; accepting takes
/// the max HP (whole points) and teaches the skill the dialog showed, refusing takes nothing.
/// </summary>
public sealed class MalakarEvent : JourneyEventBase, ISacrificeOffer
{
    public const string AcceptText = "Accept";
    public const string RefuseText = "Refuse";

    private MalakarEventArgs _malakarEventArgs;
    private bool _offered;

    public override EventIdEnum EventId => EventIdEnum.SACRIFICE;

    public MalakarEventArgs Offer => _malakarEventArgs;

    public float Value => _malakarEventArgs.Value;

    public SkillIdEnum SkillId => _malakarEventArgs.SkillId;

    public override void Initialize()
    {
        base.Initialize();
        _offered = false;
        _malakarEventArgs = default;
        PlayAnimation(EventAnimationEnum.IDLE, true);
    }

    public override void Play()
    {
        var hero = PlayerManager.Singleton?.NuvikControlModule;
        var maxHp = hero?.GetStat(StatIdEnum.MAX_HP)?.Value ?? 0f;
        var skills = hero?.Player?.CharacterSkills.GetRandomNormalSkills(1) ?? [];
        _malakarEventArgs = new MalakarEventArgs(BattleGenerics.GetPercentage(maxHp, Event?.StatValue ?? 0), skills.Count > 0 ? skills[0] : SkillIdEnum.BLANK);
        if (SpineModule is null) ShowOffer();
        else PlayAnimation(EventAnimationEnum.START, false);
    }

    public void Accept()
    {
        if (!TryAnswer()) return;
        PushText(EventInfoTypeEnum.ENTER);
        JourneyRewardManager.Singleton?.GiveStatReward(new StatRewardArgs(StatIdEnum.MAX_HP, StatIdEnum.BLANK, ValueTypeEnum.DECREASE, RewardStepStatModifierTypeEnum.FLAT, (int)_malakarEventArgs.Value));
        if (_malakarEventArgs.SkillId != SkillIdEnum.BLANK && PlayerManager.Singleton is { } party)
        {
            party.NuvikControlModule.AddSkill(_malakarEventArgs.SkillId);
            RequireFeed().AddSkillLearned(_malakarEventArgs.SkillId);
        }
        Leave();
    }

    public void Refuse()
    {
        if (!TryAnswer()) return;
        PushText(EventInfoTypeEnum.LEAVE);
        Leave();
    }

    protected override void OnAnimationComplete(EventAnimationEnum state)
    {
        if (state == EventAnimationEnum.START) ShowOffer();
    }

    private void ShowOffer()
    {
        if (_offered || Answered || !IsCurrent) return;
        _offered = true;
        PlayAnimation(EventAnimationEnum.IDLE, true);
        if (SacrificeDialogChannel.HasDialog)
        {
            SacrificeDialogChannel.Show(this);
            return;
        }
        // Without the dialog the bargain is put to the player on the story buttons.
        PushButtons(ButtonTypeEnum.CHOOSE_ONE,
            new EventOption { Name = AcceptText, Interactable = true, StatId = StatIdEnum.MAX_HP, OnClick = Accept },
            new EventOption { Name = RefuseText, Interactable = true, OnClick = Refuse });
    }

    private void Leave()
    {
        PushNextDayButton();
        PlayAnimation(EventAnimationEnum.IDLE, true);
    }
}
