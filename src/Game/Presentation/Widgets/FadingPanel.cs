/*
 * Shows and hides Content by fading its canvas group, which is found or added on first use and
 * then kept. Awake starts the panel hidden if Content is already set; after that GroupState drives
 * it, with fades that ignore the time scale.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>A panel that fades in when shown and out (then deactivates) when hidden.</summary>
public sealed class FadingPanel : Component
{
    private CanvasGroup? _group;

    /// <summary>The object shown and hidden; it carries the canvas group.</summary>
    public GameObject? Content { get; set; }

    public float Duration { get; set; } = 0.25f;

    /// <summary>
    /// Stays true during a fade-out, since the content is deactivated only when that ends.
    /// </summary>
    public bool IsShown => Content?.ActiveSelf ?? false;

    public void ResetUI()
    {
        if (Content is null) return;
        _group ??= Content.GetComponent<CanvasGroup>() ?? Content.AddComponent<CanvasGroup>();
        Content.SetActive(false);
        _group.Alpha = 0f;
    }

    public void GroupState(bool show)
    {
        if (Content is null) return;
        var content = Content;
        var group = _group ??= content.GetComponent<CanvasGroup>() ?? content.AddComponent<CanvasGroup>();
        // Otherwise a fade-out still running when the panel is shown again would finish and
        // deactivate the content.
        group.KillTweens();
        if (show)
        {
            content.SetActive(true);
            group.FadeTo(1f, Duration).SetIgnoreTimeScale();
        }
        else if (content.ActiveSelf)
        {
            group.FadeTo(0f, Duration).SetIgnoreTimeScale().OnComplete(() => content.SetActive(false));
        }
    }

    protected override void Awake() => ResetUI();
}
