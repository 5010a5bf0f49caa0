/*
 * Builds a reward row's visuals and hands them to a RewardHolderHelper, which later writes the
 * currency and amount into them. BuildEmpty is the factory behind that helper's pool, while Build
 * fills a row at once, outside the pool.
 */
using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>A reward row: the currency's mark and name, and "x" with its amount; rows alternate their background.</summary>
public static class RewardRow
{
    public const float Height = 104f;
    /// <summary>
    /// RewardHolderHelper.Place steps rows by Height + Gap, so index 2 sits 2 * (104 + 12) = 232
    /// below the list's top.
    /// </summary>
    public const float Gap = 12f;

    public static RectTransform Build(RectTransform list, int index, BackpackItemIdEnum item, float amount)
    {
        // This holder gets no pool, so its Release destroys the row instead of keeping it for
        // reuse.
        var holder = BuildEmpty(list).GameObject.GetComponent<RewardHolderHelper>()!;
        holder.Place(index);
        holder.InitializeHolder(new RewardData(item, amount));
        return holder.Row!;
    }

    /// <summary>A row with nothing shown yet; its <see cref="RewardHolderHelper"/> fills it.</summary>
    public static RectTransform BuildEmpty(RectTransform list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var row = UiKit.FromTop(list, "RewardRow", 0, 0, list.Size.X, Height);
        var background = UiKit.Fill(row, ScreenPalette.NightHigh, Height / 2);
        background.RaycastTarget = false;
        var mark = RectTransform.Create("Mark", row).Place(new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(72, 72), new Vector2(0f, 0.5f));
        var (frame, icon) = CurrencyMark.Build(mark, ScreenPalette.Text, ScreenPalette.Muted);
        // The left inset clears the mark, 16 offset + 72 wide + 24 space = 112, and the right
        // inset of 200 leaves room for the amount.
        var name = RectTransform.Create("Name", row).Stretch(112, 0, 200, 0);
        var nameText = UiKit.Label(name, "", UiKit.Body, ScreenPalette.Text, TextAnchor.MiddleLeft);
        var value = RectTransform.Create("Amount", row).Stretch(0, 0, 32, 0);
        var valueText = UiKit.Label(value, "", UiKit.Body, ScreenPalette.Sunrise, TextAnchor.MiddleRight);
        var holder = row.Add<RewardHolderHelper>();
        holder.Row = row;
        holder.Background = background;
        holder.FrameImage = frame;
        holder.IconImage = icon;
        holder.NameText = nameText;
        holder.ValueText = valueText;
        return row;
    }
}
