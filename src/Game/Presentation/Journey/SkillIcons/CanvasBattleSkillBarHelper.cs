/*
 * Keeps a row of skill icons in step with the hero's skills. Build makes the bar and its empty
 * row, and LayOut fills that row, creating icons as they are first needed and reusing them
 * afterwards. Two signals drive it while it is enabled: a skills update calls Show and a scene
 * change calls Hide, both inherited from the base class.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Journey.SkillIcons;

/// <summary>
/// The run's skills as a row of icons under the hero's stat bar, shown (and laid out again) whenever
/// the hero learns a skill and hidden when a run begins; a tap on the row opens the skill book.
/// </summary>
public sealed class CanvasBattleSkillBarHelper : CanvasSkillIconHelperBase<CanvasBattleSkillBarHelper>
{
    /// <summary>
    /// Lower than JourneyScreenLayout.StoryOrder, 20, so the story canvas is ordered above the bar.
    /// </summary>
    public const int CanvasOrder = 16;
    public const string BarName = "SkillBar";
    public const float Top = 1130f;
    public const float Height = 110f;
    public const float IconSize = 86f;
    public const float IconGap = 12f;
    public const float Inset = 12f;

    /// <summary>
    /// Only grows: icons beyond the current skill count are switched off and kept for a later
    /// layout.
    /// </summary>
    private readonly List<SkillIcon> _icons = [];
    /// <summary>
    /// Set by Build, which must have run before LayOut uses it.
    /// </summary>
    private RectTransform? _row;
    private SkillsUpdatedSignal? _skillsUpdatedSignal;
    private SceneChangeSignal? _sceneChangeSignal;

    public Button? BarButton { get; private set; }

    public IReadOnlyList<SkillIcon> Icons => _icons;

    protected override GameObject Build()
    {
        var canvas = Canvas.CreateScreen("Skill Bar Canvas", CanvasOrder, Context);
        canvas.Transform.SetParent(Transform);
        var bar = UiKit.FromTop(canvas.Rect, BarName, 0, Top + 6, Canvas.ReferenceSize.X - (2 * UiKit.Margin), Height - 12);
        // The face is 98 high and its radius is half of that, 49, which makes the ends fully
        // round.
        var face = UiKit.Fill(bar, ScreenPalette.NightHigh with { A = 0.92f }, (Height - 12) / 2);
        BarButton = bar.Add<Button>();
        BarButton.TargetGraphic = face;
        BarButton.PressedTint = UiKit.PressedTint;
        BarButton.OnClick.AddListener(OpenBook);
        _row = RectTransform.Create("Icons", bar).Stretch(Inset * 2, 0, Inset * 2, 0);
        return bar.GameObject;
    }

    /// <summary>
    /// Sizes the icons so the whole row fits. In a row 900 wide, 9 skills could take 89.3 each and
    /// are capped at 86, while 10 skills get (900 - 108) / 10 = 79.2, and the last icon ends
    /// exactly at 900.
    /// </summary>
    protected override void LayOut(IReadOnlyList<SkillConfigBase> skills)
    {
        var row = _row!;
        // Until the row has a measured size, its width is worked out as Build sets it: the
        // reference width less both margins and the inset of 24 at each end.
        var width = row.Size.X > 0 ? row.Size.X : Canvas.ReferenceSize.X - (2 * UiKit.Margin) - (4 * Inset);
        // Many skills share the row: the icons shrink to fit rather than run off it.
        var size = skills.Count == 0 ? IconSize : MathF.Min(IconSize, (width - (IconGap * (skills.Count - 1))) / skills.Count);
        var library = GameGenerics.SkillLibrary;
        for (var i = 0; i < skills.Count; i++)
        {
            // The index passes the end of the list by one at most, so adding a single icon is
            // enough for the lookup below.
            if (i == _icons.Count)
            {
                var rect = RectTransform.Create("SkillIcon" + i, row);
                rect.SizeDelta = new Vector2(IconSize, IconSize);
                _icons.Add(SkillIcon.Build(rect));
            }
            var icon = _icons[i];
            var iconRect = icon.GetComponent<RectTransform>()!;
            // Placed on every layout, because the size of reused icons changes with the number of
            // skills.
            iconRect.Place(new Vector2(0f, 0.5f), new Vector2(i * (size + IconGap), 0f), new Vector2(size, size), new Vector2(0f, 0.5f));
            icon.GameObject.SetActive(true);
            icon.SetHolder(skills[i], library.GetTierArgs(skills[i].TierType));
        }
        for (var i = skills.Count; i < _icons.Count; i++) _icons[i].GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        // Each signal is looked up once and kept, so OnDisable unregisters from the same object
        // that OnEnable registered with.
        _skillsUpdatedSignal ??= SignalHub.Get<SkillsUpdatedSignal>(Context);
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        _skillsUpdatedSignal.RegisterListener(OnSkillsUpdated, SignalOrders.Default);
        _sceneChangeSignal.RegisterListener(OnSceneChange, SignalOrders.Default);
    }

    protected override void OnDisable()
    {
        _skillsUpdatedSignal?.UnregisterListener(OnSkillsUpdated);
        _sceneChangeSignal?.UnregisterListener(OnSceneChange);
    }

    private void OnSkillsUpdated(SkillsUpdatedSignalArgs args) => Show();

    /// <summary>
    /// The new scene is not looked at, so any scene change hides the bar until the next skills
    /// update.
    /// </summary>
    private void OnSceneChange(SceneTypeSignalArgs args) => Hide();

    private void OpenBook() => CanvasSkillBookHelper.Singleton?.Show();
}
