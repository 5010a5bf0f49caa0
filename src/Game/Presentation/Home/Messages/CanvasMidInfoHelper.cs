/*
 * Plays short messages one at a time through a single reused toast on its own canvas. ShowText
 * queues a text and calls CheckText, which starts the next one only when none is playing; Finished
 * runs at the end of the fade and calls CheckText again, so the queue empties itself. The
 * _animationPlaying flag is what keeps two messages from sharing the toast. Awake must have built
 * the toast before the first ShowText.
 */
using System.Numerics;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Home.Messages;

/// <summary>
/// Short texts in the middle of the screen, one after another: each pops, floats up and fades; up to
/// <see cref="MAX_INFO_COUNT"/> wait behind the one playing, and a text already waiting is not queued twice.
/// </summary>
public sealed class CanvasMidInfoHelper : MonoSingleton<CanvasMidInfoHelper>
{
    public const int MAX_INFO_COUNT = 5;
    public const int CanvasOrder = 60;
    public const float PopScale = 1.35f;
    public const float PopSeconds = 0.2f;
    public const float Rise = 150f;
    public const float FadeSeconds = 0.3f;

    private readonly Queue<string> _messageQueue = new();
    private RectTransform? _groupRect;
    private CanvasGroup? _infoGroup;
    private UIText? _infoText;
    private Vector2 _startPos;
    private bool _animationPlaying;

    public bool IsPlaying => _animationPlaying;

    /// <summary>The text on screen now, or null while idle.</summary>
    public string? Showing => _animationPlaying ? _infoText!.Text : null;

    public IReadOnlyCollection<string> Waiting => _messageQueue;

    public CanvasGroup InfoGroup => _infoGroup!;

    public void ShowText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Compares with waiting texts only. The one on screen has left the queue, so the same text
        // can be queued once more behind it.
        if (_messageQueue.Contains(text)) return;
        // Further texts are dropped silently. Of seven different texts sent at once while idle,
        // the first plays, five wait and the seventh is lost.
        if (_messageQueue.Count >= MAX_INFO_COUNT) return;
        _messageQueue.Enqueue(text);
        CheckText();
    }

    protected override void Awake()
    {
        var canvas = Canvas.CreateScreen("Messages", CanvasOrder, Context);
        canvas.Transform.SetParent(Transform);
        _groupRect = RectTransform.Create("Info", canvas.Rect).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(UiKit.ToastWidth, UiKit.ToastHeight));
        _infoGroup = _groupRect.Add<CanvasGroup>();
        // Messages only inform, so taps pass through to whatever lies beneath.
        _infoGroup.BlocksRaycasts = false;
        _infoGroup.Interactable = false;
        _infoText = UiKit.Toast(_groupRect);
        _startPos = _groupRect.AnchoredPosition;
        _groupRect.GameObject.SetActive(false);
    }

    private void CheckText()
    {
        if (_messageQueue.Count == 0 || _animationPlaying) return;
        _animationPlaying = true;
        _infoText!.Text = _messageQueue.Dequeue();
        PlayAnimation();
    }

    private void PlayAnimation()
    {
        var rect = _groupRect!;
        var group = _infoGroup!;
        var longSeconds = GameGenerics.GameConfig.AnimationDuration.Long;
        rect.GameObject.SetActive(true);
        // The toast is reused, so leftover tweens are stopped on all three targets and position,
        // scale and alpha are reset before new ones start.
        rect.KillTweens();
        rect.Transform.KillTweens();
        group.KillTweens();
        rect.AnchoredPosition = _startPos;
        rect.Transform.LocalScale = Vector3.One;
        group.Alpha = 1f;
        // Two yoyo loops go up to 1.35 and back to 1, taking 0.4 seconds in all.
        rect.Transform.ScaleTo(PopScale, PopSeconds).SetLoops(2, LoopType.Yoyo).SetIgnoreTimeScale();
        rect.AnchorPosYTo(_startPos.Y + Rise, longSeconds).SetEase(Ease.OutQuad).SetIgnoreTimeScale();
        group.FadeTo(0f, FadeSeconds)
            .SetDelay(MathF.Max(0f, longSeconds - FadeSeconds))
            .SetIgnoreTimeScale()
            .OnComplete(Finished);
    }

    private void Finished()
    {
        // The flag must be cleared before CheckText, which returns at once while it is set.
        _animationPlaying = false;
        _groupRect!.GameObject.SetActive(false);
        CheckText();
    }
}
