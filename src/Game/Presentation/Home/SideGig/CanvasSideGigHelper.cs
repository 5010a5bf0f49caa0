/*
 * Draws the side gig's progress and passes claims on to SideGigManager, which holds the state.
 * Show fills the rewards and texts at once, then LateUpdate repeats UpdateTexts while the panel is
 * shown. The last drawn seconds, block count and claimable state are kept in fields, so each part
 * of the screen is touched only when its value changes. A changed block count is what rebuilds the
 * reward rows between openings and claims.
 */
using System.Globalization;
using System.Text;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Systems.SideGig;

namespace Dayfarer.Game.Presentation.Home.SideGig;

/// <summary>
/// The side-gig screen: the time spent since the last claim, the time to the next block, the hourly
/// rates, the rewards waiting and their claim. It reads the side gig's state and asks it to claim;
/// while shown it follows the clock after every frame.
/// </summary>
public sealed class CanvasSideGigHelper : MonoSingleton<CanvasSideGigHelper>
{
    public const string CLAIM_COLOR = "#B6ED4F";
    public const string PerHourFormat = "{0}/H";

    private static readonly CompositeFormat PerHour = CompositeFormat.Parse(PerHourFormat);

    private RewardList? _rewards;
    /// <summary>
    /// Starts at -1, which differs from a block count of zero; Show replaces it before drawing.
    /// </summary>
    private int _lastBlocks = -1;
    private long _shownSpent = -1;
    private long _shownNext = -1;
    /// <summary>
    /// Null until first applied: null equals neither true nor false, so the first check always
    /// writes the look.
    /// </summary>
    private bool? _claimFont;
    private bool? _claimButton;

    public FadingPanel? Panel { get; set; }

    /// <summary>Shown while nothing can be claimed.</summary>
    public CanvasGroup? NoClaimCanvasGroup { get; set; }

    /// <summary>The parent of the reward rows.</summary>
    public RectTransform? Content { get; set; }

    public UIText? TimeSpentText { get; set; }

    public UIText? PeriodTimerText { get; set; }

    public UIText? CoinPerText { get; set; }

    public UIText? EnergyPerText { get; set; }

    public Button? ClaimButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The time to the next block, shown while nothing can be claimed.</summary>
    public GameObject? PeriodTimerGroup { get; set; }

    /// <summary>The time spent's text size while a claim waits, and otherwise.</summary>
    public float ClaimTextSize { get; set; } = UiKit.Big;

    public float NormalTextSize { get; set; } = UiKit.Big * 0.8f;

    public bool IsShown => Panel?.IsShown ?? false;

    /// <summary>
    /// Empty until the first refresh that has a Content parent, since the list is created there.
    /// </summary>
    public IReadOnlyList<RewardHolderHelper> RewardHolders => (IReadOnlyList<RewardHolderHelper>?)_rewards?.Rows ?? [];

    public static RgbaColor ClaimColor { get; } = GenericMethods.HexToColor(CLAIM_COLOR);

    public void Show()
    {
        // Stored before UpdateTexts runs, so that call does not rebuild the rows just made unless
        // the count has moved on meanwhile.
        _lastBlocks = SideGigManager.Singleton?.GetClaimableBlocks() ?? 0;
        RefreshRewards();
        Panel?.GroupState(true);
        UpdateTexts();
    }

    public void Close() => Panel?.GroupState(false);

    protected override void Start()
    {
        // The rates are written once from the configuration; the per-frame update leaves them
        // alone.
        var parameters = GameGenerics.EconomyConfig.SideGigParameters;
        if (CoinPerText is not null) CoinPerText.Text = string.Format(CultureInfo.InvariantCulture, PerHour, parameters.GoldPerHour);
        if (EnergyPerText is not null) EnergyPerText.Text = string.Format(CultureInfo.InvariantCulture, PerHour, parameters.EnergyPerHour);
    }

    protected override void OnEnable()
    {
        ClaimButton?.OnClick.AddListener(Claim);
        CloseButton?.OnClick.AddListener(Close);
    }

    protected override void OnDisable()
    {
        ClaimButton?.OnClick.RemoveListener(Claim);
        CloseButton?.OnClick.RemoveListener(Close);
    }

    protected override void LateUpdate()
    {
        if (!IsShown) return;
        UpdateTexts();
    }

    private void UpdateTexts()
    {
        if (SideGigManager.Singleton is not { } gig) return;
        var elapsed = gig.GetElapsedTime().TotalSeconds;
        var next = gig.GetNextBlockTime().TotalSeconds;
        // The texts change with the whole seconds only, so they are rebuilt only then.
        if ((long)elapsed != _shownSpent && TimeSpentText is not null)
        {
            // Casting drops the fraction: 59.2 and 59.9 both give 59 and keep the text, while 60.0
            // gives 60 and rebuilds it.
            _shownSpent = (long)elapsed;
            TimeSpentText.Text = GenericMethods.ToTimeFormatLong(elapsed);
        }
        if ((long)next != _shownNext && PeriodTimerText is not null)
        {
            _shownNext = (long)next;
            PeriodTimerText.Text = "Next block in " + GenericMethods.ToTimeFormat(next);
        }
        var claimable = gig.RewardsClaimable();
        CheckFont(claimable);
        CheckClaimButton(claimable);
        var blocks = gig.GetClaimableBlocks();
        // Rewards are rebuilt only when the number of claimable blocks changes, not on every
        // frame.
        if (blocks == _lastBlocks) return;
        _lastBlocks = blocks;
        RefreshRewards();
    }

    private void CheckFont(bool claimable)
    {
        if (TimeSpentText is null || _claimFont == claimable) return;
        _claimFont = claimable;
        TimeSpentText.FontSize = claimable ? ClaimTextSize : NormalTextSize;
        TimeSpentText.Color = claimable ? ClaimColor : RgbaColor.White;
    }

    private void CheckClaimButton(bool claimable)
    {
        if (_claimButton == claimable) return;
        _claimButton = claimable;
        // The button and the countdown swap places: exactly one of them is switched on for either
        // state.
        ClaimButton?.GameObject.SetActive(claimable);
        PeriodTimerGroup?.SetActive(!claimable);
    }

    private void RefreshRewards()
    {
        if (Content is not null) _rewards ??= new RewardList(Content);
        // Cleared before the claimable test, so after a claim that leaves nothing waiting the old
        // rows are gone.
        _rewards?.Clear();
        var gig = SideGigManager.Singleton;
        var claimable = gig?.RewardsClaimable() ?? false;
        FadeNoClaim(!claimable);
        // A missing manager makes claimable false and returns here first, which is why gig can be
        // used without a null check.
        if (!claimable || _rewards is null || gig!.GetRewards() is not { } rewards) return;
        foreach (var reward in rewards) _rewards.Add(reward);
    }

    private void FadeNoClaim(bool show)
    {
        if (NoClaimCanvasGroup is null) return;
        var group = NoClaimCanvasGroup;
        // Stops a fade-out still under way before showing, as its completion would deactivate the
        // group.
        group.KillTweens();
        var fast = GameGenerics.GameConfig.AnimationDuration.Fast;
        if (show)
        {
            group.GameObject.SetActive(true);
            group.FadeTo(1f, fast).SetIgnoreTimeScale();
        }
        else
        {
            // Deactivated only once the fade ends; doing it earlier would cut the fade short.
            group.FadeTo(0f, fast).SetIgnoreTimeScale().OnComplete(() => group.GameObject.SetActive(false));
        }
    }

    private void Claim()
    {
        SideGigManager.Singleton?.ClaimReward();
        // Redraws straight away, so the claimed rewards do not wait for the next LateUpdate.
        RefreshRewards();
        UpdateTexts();
    }
}
