using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>
/// A skill card: the frame in its tier's colour, the skill's icon (or its tier mark), its name and its
/// one-line effect. A skill the library lacks shows its id on a common frame.
/// </summary>
public sealed class SkillCard : Component
{
    public Image? Frame { get; private set; }
    public ArtIcon? Icon { get; private set; }
    public Image? Mark { get; private set; }
    public UIText? NameText { get; private set; }
    public UIText? InfoText { get; private set; }

    public SkillIdEnum SkillId { get; private set; }

    /// <summary>A card filling <paramref name="rect"/>: the icon on the left, name and effect beside it.</summary>
    public static SkillCard Build(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var height = rect.SizeDelta.Y;
        var frame = UiKit.Fill(rect, ScreenPalette.Muted, UiKit.CardRadius);
        frame.RaycastTarget = false;
        var inner = RectTransform.Create("Inner", rect).Stretch(6, 6, 6, 6);
        UiKit.Fill(inner, ScreenPalette.NightHigh, UiKit.CardRadius - 4).RaycastTarget = false;
        var iconBox = RectTransform.Create("Icon", inner).Place(new Vector2(0f, 0.5f), new Vector2(UiKit.Gap, 0), new Vector2(height - 60, height - 60), new Vector2(0f, 0.5f));
        var mark = UiKit.Circle(iconBox, ScreenPalette.Muted);
        mark.RaycastTarget = false;
        var icon = RectTransform.Create("Art", iconBox).Stretch(8, 8, 8, 8).Add<ArtIcon>();
        var textLeft = height - 60 + (2 * UiKit.Gap);
        var name = RectTransform.Create("Name", inner).Place(new Vector2(0f, 1f), new Vector2(textLeft, -UiKit.Gap), new Vector2(rect.SizeDelta.X - textLeft - UiKit.Gap - 12, 60), new Vector2(0f, 1f));
        var nameText = UiKit.Label(name, "", UiKit.Body, ScreenPalette.Text, TextAnchor.MiddleLeft);
        var info = RectTransform.Create("Info", inner).Stretch(textLeft, UiKit.Gap, UiKit.Gap, UiKit.Gap + 64);
        var infoText = UiKit.Label(info, "", UiKit.Caption, ScreenPalette.Muted, TextAnchor.UpperLeft);
        var card = rect.Add<SkillCard>();
        card.Frame = frame;
        card.Icon = icon;
        card.Mark = mark;
        card.NameText = nameText;
        card.InfoText = infoText;
        return card;
    }

    public void SetHolder(SkillIdEnum skillId)
    {
        SkillId = skillId;
        var library = GameGenerics.SkillLibrary;
        var config = library.GetSkillConfigById(skillId);
        var tier = library.GetTierArgs(config?.TierType ?? SkillTierTypeEnum.COMMON).GetInfoColor();
        if (Frame is not null) Frame.Color = tier;
        if (Mark is not null) Mark.Color = tier with { A = 0.35f };
        if (Icon is not null) Icon.IconId = config?.Icon is { } id && ArtIcon.Exists(id) ? id : null;
        var shown = config?.SkillIdentity.DisplayName is { Length: > 0 } display ? display : skillId.ToString();
        if (NameText is not null)
        {
            NameText.Text = shown;
            NameText.Color = tier;
        }
        if (InfoText is not null) InfoText.Text = config?.SkillIdentity.Description ?? "";
    }
}
