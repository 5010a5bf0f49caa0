using System.Globalization;
using System.Text;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Chapters;
using Dayfarer.Game.Presentation.Home.ChapterRewards;
using Dayfarer.Game.Presentation.Home.SideGig;

namespace Dayfarer.Game.Presentation.Home.Adventure;

/// <summary>
/// The adventure page's chapter card: the chapter's name and the longest day any run survived,
/// refreshed on entering HOME, and the buttons to the side gig and the chapter rewards.
/// </summary>
public sealed class CanvasChapterHelper : MonoSingleton<CanvasChapterHelper>
{
    public const string LongestDayFormat = "Longest Survived: {0} Days";

    private static readonly CompositeFormat LongestDay = CompositeFormat.Parse(LongestDayFormat);

    private SceneChangeSignal? _sceneChangeSignal;

    public UIText? ChapterNameText { get; set; }

    public UIText? LongestDayText { get; set; }

    public Button? SideGigButton { get; set; }

    public Button? ChestButton { get; set; }

    public void UpdateUI()
    {
        // Without a journey table there is no chapter to name; the card still shows the longest day.
        if (ChapterNameText is not null && JourneyDataManager.Singleton is { Chapters.Count: > 0 } journey) ChapterNameText.Text = journey.GetCurrentChapter().Name;
        var longest = ChapterManager.Singleton?.ChapterDataScheme.LongestDay ?? 0;
        if (LongestDayText is not null) LongestDayText.Text = string.Format(CultureInfo.InvariantCulture, LongestDay, longest);
    }

    protected override void OnEnable()
    {
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        _sceneChangeSignal.RegisterListener(SceneChangeCallback, 0);
        SideGigButton?.OnClick.AddListener(SideGigButtonCallback);
        ChestButton?.OnClick.AddListener(ChestButtonCallback);
    }

    protected override void OnDisable()
    {
        _sceneChangeSignal?.UnregisterListener(SceneChangeCallback);
        SideGigButton?.OnClick.RemoveListener(SideGigButtonCallback);
        ChestButton?.OnClick.RemoveListener(ChestButtonCallback);
    }

    private static void SideGigButtonCallback() => CanvasSideGigHelper.Singleton?.Show();

    private static void ChestButtonCallback() => CanvasChapterRewardHelper.Singleton?.Show();

    protected override void Start() => UpdateUI();

    private void SceneChangeCallback(SceneTypeSignalArgs args)
    {
        if (args.CurrentScene == SceneTypeEnum.HOME) UpdateUI();
    }
}
