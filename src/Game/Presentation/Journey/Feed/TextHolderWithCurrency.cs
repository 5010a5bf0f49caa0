/*
 * Builds and fills one line of the story feed. Build makes the object tree once, and Prepare then
 * stores an entry, has PrepareUI dress the line for it and starts the fade. Chips are borrowed
 * from ChipPool, which Build leaves unset, so it has to be assigned before Prepare or a reward
 * line shows no chips. The borrowed chips stay in one list until PrepareUI runs again or Release
 * ends the line's use, and both hand them back through ReleaseChips.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Layout;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Journey.Feed;

/// <summary>
/// One story line: its text, and for a reward look a card with the look's accent and a row of chips
/// under the text. Plain lines are bare text. Released, it gives its chips back first.
/// </summary>
public sealed class TextHolderWithCurrency : FeedWidget
{
    public const float Padding = 24f;

    /// <summary>
    /// Chips on loan to this line, in the entry's order; whatever is in here still has to be
    /// released.
    /// </summary>
    private readonly List<CurrencyHelper> _currencies = [];
    /// <summary>
    /// Null before the first Prepare and after Release, which makes PrepareUI do nothing.
    /// </summary>
    private StoryFeedEntry? _entry;

    public UIText? InfoText { get; private set; }
    public Image? Card { get; private set; }
    public Image? Accent { get; private set; }
    public RectTransform? CurrencyContent { get; private set; }
    public CanvasGroup? Group { get; private set; }
    public VerticalLayoutGroup? Layout { get; private set; }

    /// <summary>Where the chips come from; the feed shares one chip pool among its lines.</summary>
    public CustomPool? ChipPool { get; set; }

    public StoryFeedEntry? Entry => _entry;

    /// <summary>
    /// A live view of the list, not a copy: it empties when the chips are released.
    /// </summary>
    public IReadOnlyList<CurrencyHelper> Currencies => _currencies;

    public static TextHolderWithCurrency Build(RectTransform parent)
    {
        var rect = RectTransform.Create("StoryText", parent);
        var card = UiKit.Fill(rect, ScreenPalette.NightHigh, UiKit.CardRadius);
        card.RaycastTarget = false;
        var layout = rect.Add<VerticalLayoutGroup>();
        layout.Spacing = 12;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        var accent = RectTransform.Create("Accent", rect);
        accent.AnchorMin = Vector2.Zero;
        accent.AnchorMax = new Vector2(0f, 1f);
        accent.Pivot = new Vector2(0f, 0.5f);
        // The anchors span the card's left edge from bottom to top, so the height is the card's
        // own less 24: a card 100 high gets a bar of 76, centred by the pivot.
        accent.SizeDelta = new Vector2(10, -24);
        accent.AnchoredPosition = new Vector2(8, 0);
        // Keeps the bar out of the vertical layout, which would otherwise stack it as a row above
        // the text.
        accent.Add<LayoutElement>().IgnoreLayout = true;
        var accentImage = UiKit.Fill(accent, ScreenPalette.Sunrise, 5);
        accentImage.RaycastTarget = false;
        var text = RectTransform.Create("Text", rect).Add<UIText>();
        text.FontSize = UiKit.Body;
        text.Color = ScreenPalette.Text;
        text.Alignment = TextAnchor.UpperLeft;
        text.Wrap = true;
        text.RichText = true;
        var chips = RectTransform.Create("Chips", rect);
        var row = chips.Add<HorizontalLayoutGroup>();
        row.Spacing = 12;
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var line = rect.Add<TextHolderWithCurrency>();
        line.InfoText = text;
        line.Card = card;
        line.Accent = accentImage;
        line.CurrencyContent = chips;
        line.Group = rect.Add<CanvasGroup>();
        line.Layout = layout;
        return line;
    }

    /// <summary>Shows the entry, fading in from nothing over <paramref name="fade"/> seconds of real time.</summary>
    public void Prepare(StoryFeedEntry entry, float fade)
    {
        // A null entry throws before the assignment, so the entry already held stays in place.
        _entry = entry ?? throw new ArgumentNullException(nameof(entry));
        PrepareUI();
        if (Group is null) return;
        // An earlier fade must stop first, or it would go on writing Alpha against the new one.
        Group.KillTweens();
        Group.Alpha = 0f;
        Group.FadeTo(1f, fade).SetIgnoreTimeScale();
    }

    /// <summary>
    /// Can run again for the same entry: the old chips go back before new ones are taken, so none
    /// are doubled.
    /// </summary>
    public void PrepareUI()
    {
        if (_entry is not { } entry) return;
        ReleaseChips();
        var accent = StoryLooks.Accent(entry.Look);
        var carded = accent is not null;
        // Off rather than see-through: the painter still visits a transparent card every frame.
        if (Card is not null) Card.Enabled = carded;
        if (Accent is not null)
        {
            Accent.GameObject.SetActive(carded);
            if (accent is { } colour) Accent.Color = colour;
        }
        // Inside the parentheses Padding is the constant, 24, so a card gets 40, 24, 18 and 18.
        if (Layout is not null) Layout.Padding = carded ? new Padding(Padding + 16, Padding, Padding - 6, Padding - 6) : new Padding(8, 8, 0, 0);
        if (InfoText is not null) InfoText.Text = entry.Text;
        // Plain lines carry no chips, whatever their holder held.
        if (entry.Look != StoryTypeEnum.BASIC && CurrencyContent is not null && ChipPool is not null)
        {
            for (var i = 0; i < entry.Chips.Count; i++)
            {
                // The pool's items must carry a CurrencyHelper; the next line uses it without a
                // check.
                var chip = ChipPool.GetItem().GetComponent<CurrencyHelper>()!;
                chip.Transform.SetParent(CurrencyContent.Transform, false);
                // A reused chip may already sit under a parent, so moving each one to the end
                // keeps the row in the order of entry.Chips.
                chip.Transform.SetAsLastSibling();
                chip.Transform.LocalScale = Vector3.One;
                chip.Prepare(entry.Chips[i]);
                _currencies.Add(chip);
            }
        }
        // Goes by the chips actually held, so the row is also hidden for a plain line, an empty
        // chip list or an unset pool.
        CurrencyContent?.GameObject.SetActive(_currencies.Count > 0);
    }

    public override void Release()
    {
        ReleaseChips();
        Group?.KillTweens();
        if (Group is not null) Group.Alpha = 0f;
        _entry = null;
        base.Release();
    }

    private void ReleaseChips()
    {
        // The list is cleared only after the loop, and clearing it keeps a later call from
        // releasing the same chip twice.
        foreach (var chip in _currencies) chip.Release();
        _currencies.Clear();
    }
}
