using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Presentation.Journey.SkillIcons;

/// <summary>
/// A list of the hero's skills as icons: the immortal tier first, then by skill id, only the skills
/// that are shown to the player. Showing lays the list out again and fades it in; widgets are kept
/// and refilled, and more are made only when the hero has more skills than ever before.
/// </summary>
public abstract class CanvasSkillIconHelperBase<T> : MonoSingleton<T> where T : CanvasSkillIconHelperBase<T>
{
    private readonly List<SkillConfigBase> _shown = [];
    private CanvasGroup? _group;
    private bool _groupState;

    /// <summary>The last show (true) or hide (false) asked for.</summary>
    public bool GroupState => _groupState;

    public CanvasGroup Group => _group ?? throw new InvalidOperationException("The skill list has not been built.");

    /// <summary>The skills listed, in their order.</summary>
    public IReadOnlyList<SkillConfigBase> Shown => _shown;

    /// <summary>The hero's skills as the list shows them.</summary>
    public static List<SkillConfigBase> ShownSkills()
    {
        var library = GameGenerics.SkillLibrary;
        var skills = PlayerManager.Singleton?.NuvikControlModule.Player?.CharacterSkills.GetSkills() ?? [];
        return [.. skills
            .Select(s => library.GetSkillConfigById(s.SkillId))
            .OfType<SkillConfigBase>()
            .Where(c => c.SkillIdentity.Show)
            .DistinctBy(c => c.SkillIdentity.SkillId)
            .OrderBy(c => c.TierType == SkillTierTypeEnum.IMMORTAL ? 0 : 1)
            .ThenBy(c => (int)c.SkillIdentity.SkillId)];
    }

    public virtual void Show()
    {
        _groupState = true;
        _shown.Clear();
        _shown.AddRange(ShownSkills());
        LayOut(_shown);
        var group = Group;
        group.KillTweens();
        group.GameObject.SetActive(true);
        group.Interactable = true;
        group.FadeTo(1f, GameGenerics.GameConfig.AnimationDuration.UIAnimDuration).SetIgnoreTimeScale();
    }

    public virtual void Hide()
    {
        _groupState = false;
        var group = Group;
        group.KillTweens();
        group.Interactable = false;
        var gameObject = group.GameObject;
        group.FadeTo(0f, GameGenerics.GameConfig.AnimationDuration.UIAnimDuration).SetIgnoreTimeScale().OnComplete(() => gameObject.SetActive(false));
    }

    /// <summary>Builds the list's canvas; returns the object shown and hidden.</summary>
    protected abstract GameObject Build();

    /// <summary>Fills the list with <paramref name="skills"/>.</summary>
    protected abstract void LayOut(IReadOnlyList<SkillConfigBase> skills);

    protected override void Awake()
    {
        var shown = Build();
        _group = shown.GetComponent<CanvasGroup>() ?? shown.AddComponent<CanvasGroup>();
        _group.Alpha = 0f;
        shown.SetActive(false);
    }
}
