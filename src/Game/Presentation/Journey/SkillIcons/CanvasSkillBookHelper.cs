/*
 * Builds and refills a dialog that lists the hero's skills, one row each. The base class calls
 * Build from Awake and LayOut from each Show, just before the fade-in, so LayOut can rely on the
 * content rect and the empty label that Build stored. The Close button leads to the base class's
 * Hide, which fades the dialog out and then deactivates the root that Build returned.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Journey.SkillIcons;

/// <summary>The skill book: every skill of the run with its icon, name and what it does, in a scrolling list; "Close" hides it.</summary>
public sealed class CanvasSkillBookHelper : CanvasSkillIconHelperBase<CanvasSkillBookHelper>
{
    public const int CanvasOrder = 100;
    public const string BookName = "SkillBook";
    public const string CloseButtonName = "SkillBookCloseButton";
    public const string EmptyText = "No skills yet. Level up, open chests and meet strangers to learn some.";
    public const float BookHeight = 1560f;
    public const float RowHeight = 170f;
    public const float RowGap = 16f;

    /// <summary>
    /// Pool of rows, indexed by slot from the top. Rows are only ever appended, so the position and
    /// stripe colour given at creation stay right when a row is refilled with another skill.
    /// </summary>
    private readonly List<(RectTransform Row, SkillIcon Icon, UIText Name, UIText Description)> _rows = [];
    private RectTransform? _content;
    private UIText? _empty;

    public Button? CloseButton { get; private set; }

    /// <summary>The names the rows show, top to bottom.</summary>
    public IEnumerable<string> RowNames => _rows.Where(r => r.Row.GameObject.ActiveSelf).Select(r => r.Name.Text);

    protected override GameObject Build()
    {
        var canvas = Canvas.CreateScreen("Skill Book Canvas", CanvasOrder, Context);
        canvas.Transform.SetParent(Transform);
        var (root, card) = UiKit.Dialog(canvas.Rect, BookName, "SKILLS", BookHeight);
        var viewport = RectTransform.Create("Viewport", card).Stretch(UiKit.Margin, 200, UiKit.Margin, 150);
        viewport.Add<RectMask>();
        // Invisible, but it gives pointer rays something to hit across the whole viewport; the row
        // backgrounds have their raycasts turned off.
        viewport.Add<Image>().Color = RgbaColor.Clear;
        _content = RectTransform.Create("Content", viewport).StretchAcrossTop();
        var scroll = viewport.Add<ScrollRect>();
        scroll.Content = _content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        _empty = UiKit.Label(UiKit.FromTop(card, "Empty", 0, 220, 840, 200), EmptyText, UiKit.Body, ScreenPalette.Muted);
        _empty.Wrap = true;
        var closeRect = RectTransform.Create(CloseButtonName, card).Place(UiKit.Bottom, new Vector2(0f, UiKit.Margin), new Vector2(420, UiKit.PillHeight), UiKit.Bottom);
        CloseButton = UiKit.Pill(closeRect, "Close");
        CloseButton.OnClick.AddListener(Hide);
        return root.GameObject;
    }

    protected override void LayOut(IReadOnlyList<SkillConfigBase> skills)
    {
        var content = _content!;
        // Worked out from the canvas's reference width and not read from the viewport, so a change
        // to the viewport's side margins has to be repeated here.
        var width = Canvas.ReferenceSize.X - (4 * UiKit.Margin);
        var library = GameGenerics.SkillLibrary;
        for (var i = 0; i < skills.Count; i++)
        {
            // At most one row is missing per pass, so the index is valid afterwards: with 3 rows
            // and 5 skills, rows 0 to 2 are reused and passes 3 and 4 build one each.
            if (i == _rows.Count) _rows.Add(BuildRow(content, i, width));
            var (row, icon, name, description) = _rows[i];
            row.GameObject.SetActive(true);
            var skill = skills[i];
            var tier = library.GetTierArgs(skill.TierType);
            icon.SetHolder(skill, tier);
            // A null or empty display name falls back to the skill id, so the row still has a
            // label.
            name.Text = skill.SkillIdentity.DisplayName is { Length: > 0 } shown ? shown : skill.SkillIdentity.SkillId.ToString();
            name.Color = tier.GetInfoColor();
            // Written even when there is no description, or a reused row would keep the previous
            // skill's text.
            description.Text = skill.SkillIdentity.Description ?? "";
        }
        // Rows beyond the list keep their old contents but are switched off, which also takes them
        // out of RowNames.
        for (var i = skills.Count; i < _rows.Count; i++) _rows[i].Row.GameObject.SetActive(false);
        // Scrolling range follows the skill count, not the pool size: 5 skills give 5 * 186 = 930,
        // the gap after the last row included.
        content.SizeDelta = content.SizeDelta with { Y = skills.Count * (RowHeight + RowGap) };
        _empty!.GameObject.SetActive(skills.Count == 0);
    }

    private static (RectTransform, SkillIcon, UIText, UIText) BuildRow(RectTransform content, int index, float width)
    {
        var row = UiKit.FromTop(content, "SkillRow" + index, 0, index * (RowHeight + RowGap), width, RowHeight);
        UiKit.Fill(row, index % 2 == 0 ? ScreenPalette.NightHigh : ScreenPalette.Night, UiKit.CardRadius).RaycastTarget = false;
        // The icon spans 20 to 150 from the left, so the texts start at 172 and, being 200
        // narrower than the row, end 28 short of its right edge.
        var iconRect = RectTransform.Create("Icon", row).Place(new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(130, 130), new Vector2(0f, 0.5f));
        var icon = SkillIcon.Build(iconRect);
        var name = Text(row, "Name", 172, 18, width - 200, 56, UiKit.Body);
        var description = Text(row, "Description", 172, 78, width - 200, RowHeight - 90, UiKit.Caption);
        description.Color = ScreenPalette.Text;
        return (row, icon, name, description);
    }

    private static UIText Text(RectTransform row, string name, float left, float top, float width, float height, float size)
    {
        // Anchor and pivot are both the row's top-left corner and y grows upwards, so the distance
        // from the top is negated.
        var rect = RectTransform.Create(name, row).Place(new Vector2(0f, 1f), new Vector2(left, -top), new Vector2(width, height), new Vector2(0f, 1f));
        var label = rect.Add<UIText>();
        label.FontSize = size;
        label.Alignment = TextAnchor.UpperLeft;
        label.RichText = false;
        return label;
    }
}
