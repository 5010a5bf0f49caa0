using System.Globalization;
using System.Numerics;
using System.Text;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Chapters;

namespace Dayfarer.Game.Presentation.Home.ChapterRewards;

/// <summary>
/// One card of the chapter reward strip: the milestone's name, its chapter's name on two lines and
/// whether it is claimed, ready or still locked. The current milestone stands out at full size; the
/// others are dimmed at <see cref="DimmedScale"/>.
/// </summary>
public sealed class ChapterRewardHolder : Component
{
    public const float DimmedScale = 0.8f;
    public const string ClaimedText = "CLAIMED";
    public const string ReadyText = "READY";
    public const string LockedFormat = "DAY {0}";

    private static readonly CompositeFormat Locked = CompositeFormat.Parse(LockedFormat);

    /// <summary>The card's body, scaled for emphasis and hidden when the card shows nothing.</summary>
    public RectTransform? Graph { get; set; }

    /// <summary>A cover that dims the card.</summary>
    public CanvasGroup? DarkGroup { get; set; }

    public UIText? RewardName { get; set; }

    public UIText? ChapterName { get; set; }

    public UIText? StatusText { get; set; }

    public ChapterReward? Reward { get; private set; }

    /// <summary>
    /// The card title: the part before the first ":" and, on a second line, the part after it (up
    /// to a second ":"). A name without ":" stands whole on one line.
    /// </summary>
    public static string SplitChapterName(string? name)
    {
        var parts = (name ?? "").Split(':');
        return parts.Length < 2 ? parts[0].Trim() : parts[0].Trim() + "\n" + parts[1].Trim();
    }

    /// <summary>Shows <paramref name="reward"/>, or hides the card when there is none.</summary>
    public void Initialize(ChapterReward? reward)
    {
        Reward = reward;
        if (Graph is null) return;
        if (reward is null)
        {
            Graph.GameObject.SetActive(false);
            return;
        }
        Graph.GameObject.SetActive(true);
        Graph.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        PrepareUI();
    }

    public void PrepareUI()
    {
        if (Reward is not { } reward || ChapterRewardManager.Singleton is not { } track) return;
        if (RewardName is not null) RewardName.Text = reward.Name;
        if (ChapterName is not null) ChapterName.Text = SplitChapterName(JourneyDataManager.Singleton?.GetChapterName(reward.ChapterIndex));
        if (StatusText is not null) StatusText.Text = reward.IsClaimed() ? ClaimedText : reward.IsClaimable() ? ReadyText : string.Format(CultureInfo.InvariantCulture, Locked, reward.TargetDay);
        GroupState(track.ChapterRewardPlayerData.LastClaimedRewardIndex == reward.Index);
    }

    /// <summary>Full size and bright for the current milestone; dimmed and smaller otherwise.</summary>
    public void GroupState(bool show)
    {
        if (DarkGroup is null || Graph is null) return;
        var duration = GameGenerics.GameConfig.AnimationDuration.Fast;
        DarkGroup.KillTweens();
        Graph.Transform.KillTweens();
        if (show)
        {
            DarkGroup.GameObject.SetActive(true);
            DarkGroup.FadeTo(0f, duration).SetIgnoreTimeScale();
            Graph.Transform.ScaleTo(1f, duration).SetEase(Ease.OutBack).SetIgnoreTimeScale();
        }
        else
        {
            DarkGroup.FadeTo(1f, duration).SetIgnoreTimeScale();
            Graph.Transform.ScaleTo(DimmedScale, duration).SetEase(Ease.InBack).SetIgnoreTimeScale();
        }
    }
}
