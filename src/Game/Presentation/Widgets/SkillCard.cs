using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Skills.Library;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>
/// A skill card: a raised card framed in its tier's colour, the skill's icon, its tier, name and one
/// line of what it does. Pressing it raises <see cref="OnSelectedEvent"/> with the skill; a card is
/// refilled for every offer, so a card reused after a pick is chosen again by one press.
/// </summary>
public sealed class SkillCard : Engine.Objects.Component
{
    public const float Width = 1080f - (2 * UiKit.Margin);
    public const float Height = 280f;
    public const float FrameWidth = 6f;

    private Image? _frame;
    private SkillIcon? _icon;
    private UIText? _tier;
    private UIText? _name;
    private UIText? _description;

    public SkillIdEnum SkillId { get; private set; }

    public Button? Button { get; private set; }

    public string NameText => _name?.Text ?? "";

    public string DescriptionText => _description?.Text ?? "";

    /// <summary>The tier colour the frame shows.</summary>
    public RgbaColor FrameColour => _frame?.OutlineColor ?? RgbaColor.Clear;

    public ActionSignal<SkillIdEnum> OnSelectedEvent { get; } = new();

    /// <summary>A card hung <paramref name="top"/> below the top of <paramref name="parent"/>.</summary>
    public static SkillCard Build(RectTransform parent, string name, float top, float width = Width, float height = Height)
    {
        var rect = UiKit.FromTop(parent, name, 0, top, width, height);
        var face = UiKit.Fill(rect, ScreenPalette.Card, UiKit.CardRadius);
        face.OutlineColor = ScreenPalette.Text;
        // The tier frame has its own image: the hover ring owns the face's outline.
        var frame = UiKit.Fill(RectTransform.Create("Frame", rect).Stretch(), Engine.Rendering.RgbaColor.Clear, UiKit.CardRadius);
        frame.OutlineWidth = FrameWidth;
        frame.RaycastTarget = false;
        var button = rect.Add<Button>();
        button.TargetGraphic = face;
        button.PressedTint = UiKit.PressedTint;
        rect.Add<HoverRing>();
        var card = rect.Add<SkillCard>();
        card._frame = frame;
        card.Button = button;
        var iconSize = height - (2 * UiKit.Gap) - 16;
        var iconRect = RectTransform.Create("Icon", rect).Place(new Vector2(0f, 0.5f), new Vector2(UiKit.Gap + 8, 0), new Vector2(iconSize, iconSize), new Vector2(0f, 0.5f));
        card._icon = SkillIcon.Build(iconRect);
        var textLeft = UiKit.Gap + 8 + iconSize + UiKit.Gap + 8;
        var textWidth = width - textLeft - UiKit.Margin;
        card._tier = Text(rect, "Tier", textLeft, 32, textWidth, 36, UiKit.Caption, ScreenPalette.Muted);
        card._name = Text(rect, "Name", textLeft, 70, textWidth, 64, UiKit.Title, ScreenPalette.Text);
        card._name.BestFit = true;
        card._name.MinSize = UiKit.Body;
        card._name.MaxSize = UiKit.Title;
        card._name.Wrap = false;
        card._description = Text(rect, "Description", textLeft, 142, textWidth, height - 142 - 24, 34f, ScreenPalette.Text);
        button.OnClick.AddListener(card.Press);
        return card;
    }

    /// <summary>Shows <paramref name="config"/> in the look of its tier; a developer build adds the skill's id to its name.</summary>
    public void SetHolder(SkillConfigBase config, TierArgs tier, bool showId = false)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(tier);
        SkillId = config.SkillIdentity.SkillId;
        var colour = tier.GetInfoColor();
        _frame!.OutlineColor = colour;
        _icon!.SetHolder(config, tier);
        _tier!.Text = config.TierType.ToString();
        _tier.Color = colour;
        var name = config.SkillIdentity.DisplayName is { Length: > 0 } shown ? shown : SkillId.ToString();
        if (showId) name += " (" + SkillId + ")";
        _name!.Text = Core.GenericMethods.CheckSpecialCharacters(name.ToUpperInvariant());
        _description!.Text = config.SkillIdentity.Description ?? "";
        OnSelectedEvent.Clear();
    }

    private void Press() => OnSelectedEvent.Raise(SkillId);

    private static UIText Text(RectTransform card, string name, float left, float top, float width, float height, float size, RgbaColor colour)
    {
        var rect = RectTransform.Create(name, card).Place(new Vector2(0f, 1f), new Vector2(left, -top), new Vector2(width, height), new Vector2(0f, 1f));
        var label = rect.Add<UIText>();
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = TextAnchor.UpperLeft;
        label.RichText = false;
        return label;
    }
}
