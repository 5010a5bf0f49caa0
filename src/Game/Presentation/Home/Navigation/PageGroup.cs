using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>
/// One page's content: faded in while its page type's navigator shows it, hidden otherwise. It follows
/// the last change also when it wakes up inside a page that was hidden.
/// </summary>
public abstract class PageGroup<T> : Component where T : struct, Enum
{
    private CanvasGroup? _group;

    public T Page { get; set; }

    /// <summary>The object shown and hidden: a child, so this listener stays enabled while it is hidden.</summary>
    public GameObject? Content { get; set; }

    public bool Shown => Content?.ActiveSelf ?? false;

    protected override void Awake()
    {
        _group = Content?.GetComponent<CanvasGroup>() ?? Content?.AddComponent<CanvasGroup>();
        Content?.SetActive(false);
    }

    protected override void OnEnable()
    {
        Navigator<T>.PageChangedSignalStatic.RegisterListener(PageChanged, 0);
        if (Content is not null && Content.ActiveSelf != Is(Navigator<T>.CurrentPage)) PageChanged(Navigator<T>.CurrentPage);
    }

    protected override void OnDisable() => Navigator<T>.PageChangedSignalStatic.UnregisterListener(PageChanged);

    private bool Is(T page) => EqualityComparer<T>.Default.Equals(page, Page);

    private void PageChanged(T page)
    {
        if (_group is null || Content is null) return;
        var group = _group;
        var content = Content;
        group.KillTweens();
        if (Is(page))
        {
            if (!content.ActiveSelf) group.Alpha = 0f;
            content.SetActive(true);
            group.FadeTo(1f, GameGenerics.GameConfig.AnimationDuration.Fast).SetIgnoreTimeScale();
        }
        else
        {
            // The page leaving goes at once, so two pages never show on top of each other.
            content.SetActive(false);
        }
    }
}
