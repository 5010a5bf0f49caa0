using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>
/// A list row's background in one of four looks: light or dark (rows alternate) and mid or bottom
/// (the last row of a list rounds the list's lower corners). Exactly one look shows.
/// </summary>
public sealed class ListRow : Component
{
    public const float Height = 96f;

    public GameObject? MidLight { get; set; }
    public GameObject? MidDark { get; set; }
    public GameObject? BottomLight { get; set; }
    public GameObject? BottomDark { get; set; }

    /// <summary>Which look shows now, for tests and screens that read it back.</summary>
    public (bool Dark, bool Bottom)? Look
    {
        get
        {
            if (MidLight?.ActiveSelf == true) return (false, false);
            if (MidDark?.ActiveSelf == true) return (true, false);
            if (BottomLight?.ActiveSelf == true) return (false, true);
            if (BottomDark?.ActiveSelf == true) return (true, true);
            return null;
        }
    }

    public void Show(bool dark, bool bottom)
    {
        MidLight?.SetActive(!dark && !bottom);
        MidDark?.SetActive(dark && !bottom);
        BottomLight?.SetActive(!dark && bottom);
        BottomDark?.SetActive(dark && bottom);
    }

    /// <summary>Builds the four looks under <paramref name="row"/> in the given light and dark colours.</summary>
    public static ListRow Build(RectTransform row, RgbaColor light, RgbaColor dark)
    {
        var list = row.Add<ListRow>();
        list.MidLight = Mid(row, "Mid Light", light);
        list.MidDark = Mid(row, "Mid Dark", dark);
        list.BottomLight = Bottom(row, "Bottom Light", light);
        list.BottomDark = Bottom(row, "Bottom Dark", dark);
        list.Show(false, false);
        return list;
    }

    /// <summary>The rows of a list on a card: the raised night and the night itself, both darker than the card.</summary>
    public static ListRow Build(RectTransform row) => Build(row, ScreenPalette.NightHigh, ScreenPalette.Night);

    private static GameObject Mid(RectTransform row, string name, RgbaColor colour)
    {
        var rect = RectTransform.Create(name, row).Stretch();
        UiKit.Fill(rect, colour).RaycastTarget = false;
        return rect.GameObject;
    }

    // Only the lower corners round: a rounded rectangle with its upper half squared off.
    private static GameObject Bottom(RectTransform row, string name, RgbaColor colour)
    {
        var rect = RectTransform.Create(name, row).Stretch();
        UiKit.Fill(rect, colour, UiKit.CardRadius).RaycastTarget = false;
        var top = RectTransform.Create("Square", rect);
        top.AnchorMin = new Vector2(0f, 0.5f);
        top.AnchorMax = Vector2.One;
        top.SizeDelta = Vector2.Zero;
        UiKit.Fill(top, colour).RaycastTarget = false;
        return rect.GameObject;
    }
}
