/*
 * Builds the start-up error dialog once, on waking, and from then on redraws it from a shared
 * error state. Each change of that state runs a refresh that shows or hides the canvas, splits the
 * message and places the buttons. Presses go out as a retry on the state or a quit on the
 * application; the dialog never closes itself but waits for the state to change. Waking must come
 * first, since the other steps use the fields it fills.
 */
using System.Numerics;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Startup;

namespace Dayfarer.Game.Scenes;

/// <summary>
/// The start-up screen's error dialog: a dimmed backdrop that blocks input, a card with the message of
/// <see cref="StartupErrorState"/>, and Retry (when the state offers one) and Quit pills. The message's
/// first line is the sentence for the player, in body text; any further lines are details, in captions.
/// </summary>
public sealed class StartupErrorPanel : Component
{
    public const string Title = "Start-up stopped";
    public const string RetryLabel = "RETRY";
    public const string QuitLabel = "QUIT";
    public const int CanvasOrder = 100;

    private const float CardWidth = 936f;
    private const float CardHeight = 860f;
    private const float ButtonWidth = 380f;
    private const float ButtonHeight = 120f;
    private const float PopSeconds = 0.3f;

    private static readonly RgbaColor Backdrop = ScreenPalette.Night with { A = 0.82f };

    private StartupErrorState? _state;
    private GameObject? _root;
    private RectTransform? _card;
    private UIText? _body;
    private UIText? _detail;
    private Button? _retry;
    private Button? _quit;

    public Button? RetryButton => _retry;

    public Button? QuitButton => _quit;

    /// <summary>
    /// False until waking has created the canvas; after that it follows the canvas object's own
    /// active flag.
    /// </summary>
    public bool IsOpen => _root?.ActiveSelf ?? false;

    /// <summary>What the dialog shows: the sentence, then the details on the lines after it.</summary>
    public string Message => _detail is { Text.Length: > 0 } ? $"{_body!.Text}\n{_detail.Text}" : _body?.Text ?? "";

    protected override void Awake()
    {
        _state = Context.Service<StartupErrorState>();
        var canvas = Canvas.CreateScreen("Startup Error", CanvasOrder, Context);
        canvas.Transform.SetParent(Transform);
        // Refresh switches this canvas object and not the panel's own object, so the panel stays
        // enabled and subscribed while the dialog is hidden and can open it again.
        _root = canvas.GameObject;
        var backdrop = RectTransform.Create("Backdrop", canvas.Rect).Stretch().Add<Image>();
        backdrop.Color = Backdrop;
        _card = RectTransform.Create("Card", canvas.Rect).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(CardWidth, CardHeight));
        Fill(_card, ScreenPalette.Card, 24);
        var mark = Fill(FromTop(_card, "Mark", 0, 56, 128, 128), ScreenPalette.Danger, 0);
        mark.Shape = ImageShape.Circle;
        Caption(mark.Rect, "!", 80, ScreenPalette.Text);
        Caption(FromTop(_card, "Title", 0, 216, 840, 80), Title, 56, ScreenPalette.Text);
        _body = Caption(FromTop(_card, "Message", 0, 320, 840, 112), "", 40, ScreenPalette.Text);
        _body.Alignment = TextAnchor.UpperCenter;
        // Error text may contain angle brackets or other markup characters; with rich text off
        // they are shown as written.
        _body.RichText = false;
        _detail = Caption(FromTop(_card, "Details", 0, 452, 840, 216), "", 28, ScreenPalette.Muted);
        _detail.Alignment = TextAnchor.UpperCenter;
        _detail.RichText = false;
        // Long details shrink from size 28 down to 24 to fit the box of 840 by 216.
        _detail.BestFit = true;
        _detail.MinSize = 24;
        _detail.MaxSize = 28;
        _detail.LineSpacing = 1.2f;
        _retry = Pill(RetryLabel, ScreenPalette.Sunrise, ScreenPalette.Night);
        _retry.OnClick.AddListener(() => _state.Retry());
        _quit = Pill(QuitLabel, ScreenPalette.NightHigh, ScreenPalette.Text);
        _quit.OnClick.AddListener(Context.Application.Quit);
        // Picks up an error raised before the panel existed, for which no Changed event will come.
        // It has to follow the building steps because it writes to the texts and buttons.
        Refresh();
    }

    /// <summary>
    /// Paired with OnDisable, so the state does not call into a disabled panel and a re-enabled one
    /// is not subscribed twice.
    /// </summary>
    protected override void OnEnable() => _state!.Changed += Refresh;

    protected override void OnDisable() => _state!.Changed -= Refresh;

    protected override void Update()
    {
        if (!IsOpen) return;
        var pointer = new Vector3(Context.Service<PointerInput>().Position, 0);
        Hover(_retry!, pointer);
        Hover(_quit!, pointer);
    }

    private void Refresh()
    {
        var shown = _state!.IsShown;
        // Read before SetActive changes the flag; read afterwards it would be true on opening and
        // the pop would be skipped.
        var wasOpen = IsOpen;
        _root!.SetActive(shown);
        if (!shown) return;
        var message = _state.Message!;
        // Only the first line break splits: "No network\nTimeout\nCode 5" gives index 10, so the
        // body is "No network" and the details keep both remaining lines. Without a break the
        // index is -1 and the details are cleared, removing those of an earlier error.
        var split = message.IndexOf('\n', StringComparison.Ordinal);
        _body!.Text = split < 0 ? message : message[..split];
        _detail!.Text = split < 0 ? "" : message[(split + 1)..];
        var retry = _state.CanRetry;
        _retry!.GameObject.SetActive(retry);
        // With both pills shown, their centres lie 380 / 2 + 16 = 206 either side of the middle,
        // leaving a gap of 32. Without Retry the offset is 0 and Quit is centred.
        var quitX = retry ? (ButtonWidth / 2) + 16 : 0;
        _retry.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-quitX, 48);
        _quit!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(quitX, 48);
        if (!wasOpen)
        {
            // Plays only on the change from closed to open, so a new message in an open dialog
            // does not pop again. Ignoring the time scale lets it run even when game time is
            // stopped.
            _card!.Transform.ScaleTo(Vector3.One, PopSeconds).From(new Vector3(0.85f, 0.85f, 1f)).SetEase(Ease.OutBack).SetIgnoreTimeScale();
        }
    }

    private Button Pill(string label, RgbaColor fill, RgbaColor text)
    {
        // Anchored by its bottom edge, 48 above the card's; Refresh later sets the horizontal
        // position.
        var rect = RectTransform.Create(label, _card!).Place(new Vector2(0.5f, 0f), new Vector2(0, 48), new Vector2(ButtonWidth, ButtonHeight), new Vector2(0.5f, 0f));
        var image = Fill(rect, fill, ButtonHeight / 2);
        // Only the colour is set here; Hover switches the width between 0 and 4.
        image.OutlineColor = ScreenPalette.Text;
        var button = rect.Add<Button>();
        Caption(rect, label, 40, text);
        return button;
    }

    // The engine's buttons show pressed and disabled looks; hovering rings the pill so a mouse player
    // sees what a click would press.
    private static void Hover(Button button, Vector3 pointer)
    {
        if (!button.GameObject.ActiveSelf || button.GetComponent<Image>() is not { } image) return;
        image.OutlineWidth = button.GetComponent<RectTransform>()!.ContainsWorldPoint(pointer) ? 4f : 0f;
    }

    /// <summary>
    /// Anchor and pivot are both at the top centre, so top counts downwards and is negated: the
    /// title at 216 with height 80 ends at 296, leaving 24 before the message at 320.
    /// </summary>
    private static RectTransform FromTop(RectTransform parent, string name, float x, float top, float width, float height) =>
        RectTransform.Create(name, parent).Place(new Vector2(0.5f, 1f), new Vector2(x, -top), new Vector2(width, height), new Vector2(0.5f, 1f));

    private static Image Fill(RectTransform rect, RgbaColor colour, float radius)
    {
        var image = rect.Add<Image>();
        image.Color = colour;
        // A radius of 0 leaves the image's shape alone, which lets the mark set its own circle
        // afterwards.
        if (radius > 0)
        {
            image.Shape = ImageShape.RoundedRectangle;
            image.CornerRadius = radius;
        }
        return image;
    }

    private static UIText Caption(RectTransform parent, string text, float size, RgbaColor colour)
    {
        // Stretched over its parent, so the alignment works against the parent's whole area and a
        // pill's label lands in its middle.
        var caption = RectTransform.Create("Caption", parent).Stretch().Add<UIText>();
        caption.Text = text;
        caption.FontSize = size;
        caption.Color = colour;
        caption.Alignment = TextAnchor.MiddleCenter;
        return caption;
    }
}
