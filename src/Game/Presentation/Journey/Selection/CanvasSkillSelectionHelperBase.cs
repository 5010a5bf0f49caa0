using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Journey.Selection;

/// <summary>
/// A full-screen skill choice over the run: it freezes the game's visual time, offers up to three
/// skill cards, gives the hero the one picked, writes the learned line into the feed and closes,
/// bringing back the time scale it found (a pause behind it stays a pause). An offer that comes out
/// empty closes the screen at once. One pick per opening: a second tap while it fades out is ignored.
/// </summary>
public abstract class CanvasSkillSelectionHelperBase<T> : MonoSingleton<T> where T : CanvasSkillSelectionHelperBase<T>
{
    public const int MAX_SKILL_COUNT = 3;
    public const string CloseTestButtonName = "SelectionCloseTestButton";

    private readonly List<SkillIdEnum> _availableSkills = [];
    private readonly List<SkillIdEnum> _selectedSkills = [];
    private SkillSelectionParts? _parts;
    private SkillTypeEnum _filterType;
    private float _foundScale = 1f;
    private bool _state;

    /// <summary>When not empty, the level-up and chest screens offer the unowned ones of these instead of random skills.</summary>
    public List<SkillIdEnum> TestSkills { get; } = [];

    /// <summary>The screen is open.</summary>
    public bool State => _state;

    /// <summary>The skills on the cards of this opening.</summary>
    public IReadOnlyList<SkillIdEnum> AvailableSkills => _availableSkills;

    public SkillSelectionParts Parts => _parts ?? throw new InvalidOperationException("The selection screen has not been built.");

    protected abstract string ScreenName { get; }
    protected abstract string TitleText { get; }
    protected abstract string SubtitleText { get; }
    protected virtual float CardsTop => SkillSelectionLayout.DefaultCardsTop;

    /// <summary>The developer's close button, made only when "DEV_MODE" is 1.</summary>
    public Dayfarer.Engine.UI.Controls.Button? CloseTestButton { get; private set; }

    /// <summary>"DEV_MODE" is 1: cards name their skill ids and the developer buttons show.</summary>
    protected bool DevMode => Context.Preferences.GetInt(Dayfarer.Game.Core.Configuration.Data.GameDataStructs.DEV_MODE) == 1;

    protected override void Awake()
    {
        _parts = SkillSelectionLayout.Build(Context, Transform, ScreenName, TitleText, SubtitleText, CardsTop);
        foreach (var card in _parts.SkillCards) card.GameObject.SetActive(false);
        if (DevMode)
        {
            CloseTestButton = UiKit.Pill(UiKit.FromTop(_parts.Root, CloseTestButtonName, -250, 1740, 400, UiKit.PillHeight), "Close", primary: false);
            CloseTestButton.OnClick.AddListener(Hide);
        }
        Setup();
    }

    protected virtual void Setup() { }

    public virtual void Show(SkillTypeEnum skillType)
    {
        if (_state) return;
        _selectedSkills.Clear();
        _state = true;
        _filterType = skillType;
        if (GameManager.Singleton is { } game)
        {
            _foundScale = game.RequestedScale;
            game.ChangeTimeScale(0f);
        }
        var parts = Parts;
        parts.Group.KillTweens();
        parts.Root.GameObject.SetActive(true);
        parts.Group.Interactable = true;
        parts.Group.FadeTo(1f, GameGenerics.GameConfig.AnimationDuration.Fast).SetIgnoreTimeScale();
        FindOffer();
        if (_availableSkills.Count == 0)
        {
            Hide();
            return;
        }
        LayOut();
    }

    public virtual void Hide()
    {
        if (!_state) return;
        var feed = CanvasStoryHelper.Singleton;
        foreach (var skill in _selectedSkills) feed?.AddSkillLearned(skill);
        GameManager.Singleton?.ChangeTimeScale(_foundScale);
        var parts = Parts;
        parts.Group.KillTweens();
        parts.Group.Interactable = false;
        var root = parts.Root.GameObject;
        parts.Group.FadeTo(0f, GameGenerics.GameConfig.AnimationDuration.Fast).SetIgnoreTimeScale().OnComplete(() => root.SetActive(false));
        _state = false;
        _selectedSkills.Clear();
    }

    protected virtual void OnSkillSelectedCallback(SkillIdEnum skillId)
    {
        if (!_state || _selectedSkills.Count > 0) return;
        _selectedSkills.Add(skillId);
        PlayerManager.Singleton?.NuvikControlModule.AddSkill(skillId);
        Hide();
    }

    private void FindOffer()
    {
        _availableSkills.Clear();
        var skills = PlayerManager.Singleton?.NuvikControlModule.Player?.CharacterSkills;
        if (skills is null) return;
        if (_filterType == SkillTypeEnum.UPGRADE || TestSkills.Count == 0)
        {
            _availableSkills.AddRange(_filterType == SkillTypeEnum.UPGRADE ? skills.GetRandomUpgradeSkills(MAX_SKILL_COUNT) : skills.GetRandomNormalSkills(MAX_SKILL_COUNT));
            return;
        }
        GenericMethods.ShuffleList(TestSkills);
        foreach (var skill in TestSkills)
        {
            if (_availableSkills.Count == MAX_SKILL_COUNT) break;
            if (!skills.HasSkill(skill) && !_availableSkills.Contains(skill)) _availableSkills.Add(skill);
        }
    }

    private void LayOut()
    {
        var library = GameGenerics.SkillLibrary;
        var cards = Parts.SkillCards;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var config = i < _availableSkills.Count ? library.GetSkillConfigById(_availableSkills[i]) : null;
            card.GameObject.SetActive(config is not null);
            if (config is null) continue;
            card.SetHolder(config, library.GetTierArgs(config.TierType), DevMode);
            card.OnSelectedEvent.RegisterListener(OnSkillSelectedCallback, 0);
        }
    }
}
