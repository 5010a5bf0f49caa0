using System.Numerics;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Journey.Events;
using Dayfarer.Game.Presentation.Art.Props;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Journey.Selection;

/// <summary>
/// The golden chest's screen: the chest drops in, "Open" appears once it has landed, opening it
/// slides the chest down and the skill cards pop up as the lid flies open. Every close, with a skill
/// or without one (an empty offer), hands the chest back to its event, so the run always goes on.
/// </summary>
public sealed class CanvasGoldenChestSkillSelection : CanvasSkillSelectionHelperBase<CanvasGoldenChestSkillSelection>
{
    public const string Name = "GoldenChestSelection";
    public const string OpenButtonName = "OpenChestButton";
    public const string OpenText = "Open";
    /// <summary>Where the chest's box hangs below the top of the screen, before and after it opens.</summary>
    public const float CHEST_RESET_POS = -777f;
    public const float CHEST_OPEN_POS = -1355f;
    public const float ChestWidth = 520f;
    public const float ChestHeight = 440f;

    private SkeletonGraphic? _chestGraphic;
    private RectTransform? _chestRect;
    private Button? _openButton;
    private CanvasGroup? _openButtonGroup;
    private CanvasGroup? _skillGroup;
    private GoldenChest? _chest;
    private bool _opened;

    protected override string ScreenName => Name;
    protected override string TitleText => "GOLDEN CHEST";
    protected override string SubtitleText => "Pick one treasure";
    protected override float CardsTop => 360f;

    public Button OpenButton => _openButton ?? throw new InvalidOperationException("The chest screen has not been built.");

    /// <summary>The open button can be pressed (the chest has landed and is still shut).</summary>
    public bool CanOpen => _openButton is { Interactable: true } b && b.GameObject.ActiveInHierarchy;

    /// <summary>The skill cards are shown (after the lid has flown open).</summary>
    public bool CardsShown => _skillGroup is { } g && g.GameObject.ActiveSelf && g.Alpha > 0f;

    public SkeletonGraphic ChestGraphic => _chestGraphic ?? throw new InvalidOperationException("The chest screen has not been built.");

    /// <summary>The chest's box top, below the top of the screen (negative: downwards).</summary>
    public float ChestY => _chestRect?.AnchoredPosition.Y ?? 0f;

    /// <summary>The pick-up press of a chest on the road.</summary>
    public void ShowLootGains(GoldenChest chest)
    {
        ArgumentNullException.ThrowIfNull(chest);
        _chest = chest;
        _opened = false;
        ResetChest();
        Show(SkillTypeEnum.NORMAL);
    }

    public override void Hide()
    {
        if (!State) return;
        base.Hide();
        var chest = _chest;
        _chest = null;
        chest?.SkillClaimed();
    }

    protected override void Setup()
    {
        var root = Parts.Root;
        _skillGroup = Parts.Cards.Add<CanvasGroup>();
        _chestRect = UiKit.FromTop(root, "Chest", 0, -CHEST_RESET_POS, ChestWidth, ChestHeight);
        _chestGraphic = _chestRect.Add<SkeletonGraphic>();
        var art = GoldenChestArt.Build();
        _chestGraphic.SetData(art.Data, animated: true);
        _chestGraphic.UnitsAcross = art.Data.Width * 1.6f;
        _chestGraphic.Origin = new Vector2(0.5f, 0.92f);
        _chestGraphic.AnimationState!.Complete += OnChestComplete;
        _chestGraphic.AnimationState.Event += OnChestEvent;
        var openRect = UiKit.FromTop(root, OpenButtonName, 0, -CHEST_RESET_POS + ChestHeight + UiKit.Gap, 480, UiKit.PillHeight);
        _openButton = UiKit.Pill(openRect, OpenText);
        _openButton.OnClick.AddListener(Open);
        _openButtonGroup = openRect.Add<CanvasGroup>();
        // The cards are drawn above the chest.
        Parts.Cards.Transform.SetAsLastSibling();
    }

    protected override void OnSkillSelectedCallback(SkillIdEnum skillId)
    {
        if (!CardsShown) return;
        base.OnSkillSelectedCallback(skillId);
    }

    private void ResetChest()
    {
        var fast = GameGenerics.GameConfig.AnimationDuration.Fast;
        var skills = _skillGroup!;
        skills.KillTweens();
        skills.GameObject.SetActive(false);
        skills.Alpha = 0f;
        skills.Transform.LocalScale = Vector3.Zero;
        var open = _openButtonGroup!;
        _openButton!.Interactable = false;
        open.KillTweens();
        open.FadeTo(0f, fast).SetIgnoreTimeScale().OnComplete(() => open.GameObject.SetActive(false));
        _chestRect!.Transform.KillTweens();
        _chestRect.AnchoredPosition = new Vector2(0f, CHEST_RESET_POS);
        var state = _chestGraphic!.AnimationState!;
        state.SetAnimation(0, GoldenChestArt.ChestStart, false);
        state.AddAnimation(0, GoldenChestArt.ChestIdle, true, 0f);
    }

    private void Open()
    {
        if (!State || _opened || !_openButton!.Interactable) return;
        _opened = true;
        var fast = GameGenerics.GameConfig.AnimationDuration.Fast;
        _openButton.Interactable = false;
        var open = _openButtonGroup!;
        open.KillTweens();
        open.FadeTo(0f, fast).SetIgnoreTimeScale().OnComplete(() => open.GameObject.SetActive(false));
        var state = _chestGraphic!.AnimationState!;
        state.SetAnimation(0, GoldenChestArt.ChestOpen, false);
        state.AddAnimation(0, GoldenChestArt.ChestOpenIdle, true, 0f);
        var rect = _chestRect!;
        var from = rect.AnchoredPosition.Y;
        Context.Tweens.To(() => from, y => rect.AnchoredPosition = new Vector2(0f, y), CHEST_OPEN_POS, fast).SetIgnoreTimeScale().SetTarget(rect.Transform);
        _chest?.Open();
    }

    private void OnChestComplete(TrackEntry entry)
    {
        if (entry.Animation.Name != GoldenChestArt.ChestStart || !State || _opened) return;
        var open = _openButtonGroup!;
        open.KillTweens();
        open.GameObject.SetActive(true);
        _openButton!.Interactable = true;
        open.FadeTo(1f, GameGenerics.GameConfig.AnimationDuration.Fast).SetIgnoreTimeScale();
    }

    private void OnChestEvent(TrackEntry entry, AnimationEvent e)
    {
        if (e.Name != GoldenChestArt.PopUpEvent || !State) return;
        var fast = GameGenerics.GameConfig.AnimationDuration.Fast;
        var skills = _skillGroup!;
        skills.GameObject.SetActive(true);
        skills.FadeTo(1f, fast).SetIgnoreTimeScale();
        skills.Transform.ScaleTo(1f, fast).SetEase(Ease.OutBack).SetIgnoreTimeScale();
    }
}
