using Dayfarer.Engine.Skeletal;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Journey.Selection;

namespace Dayfarer.Game.Journey.Events;

/// <summary>
/// A golden chest on the road: it drops in, then offers to be picked up; picking it up opens the chest
/// screen, and the chest in the scene opens with the screen's chest. Every close of that screen,
/// with a skill or without one, ends the event with one "Next Day".
/// </summary>
public sealed class GoldenChest : DefaultEventBase
{
    public const string PickUpText = "Pick Up";

    private bool _claimed;

    public override EventIdEnum EventId => EventIdEnum.GOLDEN_CHEST;

    public string StartClip { get; set; } = Presentation.Art.Props.GoldenChestArt.ChestStart;
    public string IdleClip { get; set; } = Presentation.Art.Props.GoldenChestArt.ChestIdle;
    public string OpenClip { get; set; } = Presentation.Art.Props.GoldenChestArt.ChestOpen;
    public string OpenIdleClip { get; set; } = Presentation.Art.Props.GoldenChestArt.ChestOpenIdle;

    /// <summary>The chest is drawn (it is hidden until the party arrives).</summary>
    public bool IsShown => Skeleton is { } s && s.Alpha > 0f;

    protected override bool UsesEventAnimations => false;

    public override void Initialize()
    {
        base.Initialize();
        _claimed = false;
        if (Skeleton is { } skeleton) skeleton.Alpha = 0f;
        SetRendererVisible(false);
    }

    public override void Play()
    {
        SetRendererVisible(true);
        if (Skeleton is not { IsValid: true } skeleton)
        {
            base.Play();
            return;
        }
        skeleton.Alpha = 1f;
        var start = skeleton.AnimationState.SetAnimation(0, StartClip, false);
        skeleton.AnimationState.AddAnimation(0, IdleClip, true, 0f);
        start.Complete += OnStartComplete;
    }

    /// <summary>The chest screen's open button: the chest in the scene opens too.</summary>
    public void Open()
    {
        if (!IsCurrent || Skeleton is not { IsValid: true } skeleton) return;
        skeleton.AnimationState.SetAnimation(0, OpenClip, false);
        skeleton.AnimationState.AddAnimation(0, OpenIdleClip, true, 0f);
    }

    /// <summary>The chest screen closed: the event's text and its one "Next Day".</summary>
    public void SkillClaimed()
    {
        if (_claimed || !IsCurrent) return;
        _claimed = true;
        Result();
        PushNextDayButton();
    }

    protected override void PrepareButtons()
    {
        var option = new EventOption { Name = PickUpText, Interactable = true, OnClick = ConfirmButtonClickCallback };
        PushButtons(ButtonTypeEnum.PICK_UP, option);
    }

    /// <summary>The pick-up press opens the chest screen; without one the chest is claimed at once so the run goes on.</summary>
    protected override void ConfirmButtonClickCallback()
    {
        if (!TryAnswer()) return;
        if (CanvasGoldenChestSkillSelection.Singleton is { } screen) screen.ShowLootGains(this);
        else SkillClaimed();
    }

    /// <summary>The chest gives its skill through the screen, not a stat.</summary>
    protected override void GiveReward() { }

    private void OnStartComplete(TrackEntry entry)
    {
        entry.Complete -= OnStartComplete;
        if (!IsCurrent || Answered) return;
        base.Play();
    }

    private void SetRendererVisible(bool visible)
    {
        if (GetComponent<SkeletonRenderer>() is { } renderer) renderer.Tint = renderer.Tint.WithAlpha(visible ? 1f : 0f);
    }
}
