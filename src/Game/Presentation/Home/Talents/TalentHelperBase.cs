using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Systems.Talents;

namespace Dayfarer.Game.Presentation.Home.Talents;

/// <summary>
/// A talent page: one character's health, attack, defence and power, and the rows of its current
/// talent tier. The pages hear every talent tab change and each shows itself for its own tab.
/// </summary>
public abstract class TalentHelperBase : Component
{
    public const float ShowFrom = 0.96f;

    private TalentSystemManager? _subscribed;
    private TalentGroup? _subscribedGroup;

    public CharacterIdEnum CharacterId { get; set; }

    public UIText? HpText { get; set; }

    public UIText? AtkText { get; set; }

    public UIText? DefText { get; set; }

    public UIText? TotalText { get; set; }

    public UIText? NameText { get; set; }

    public TalentGroupHolder? TalentGroupHolder { get; set; }

    /// <summary>What the show animation moves.</summary>
    public Transform? Graph { get; set; }

    public bool IsShown { get; private set; }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    protected virtual void SetActions(bool onEnable)
    {
        var pages = Navigator<TalentNavigationEnum>.PageChangedSignalStatic;
        if (onEnable)
        {
            UpdateUI();
            pages.RegisterListener(PageChangeCallback, 0);
        }
        else
        {
            pages.UnregisterListener(PageChangeCallback);
        }
    }

    public virtual void UpdateUI()
    {
        if (CharacterId == CharacterIdEnum.BLANK || PlayerCharacterDataManager.Singleton is not { } characters) return;
        var data = characters.GetStatData(CharacterId);
        Write(HpText, data, StatIdEnum.HP);
        Write(AtkText, data, StatIdEnum.ATK);
        Write(DefText, data, StatIdEnum.DEF);
        if (TotalText is not null) TotalText.Text = BattleGenerics.FormatNumber(data.GetTotalPoint());
        if (NameText is not null) NameText.Text = (GameGenerics.CharacterLibrary.GetCharacter(CharacterId)?.Identity.DisplayName ?? CharacterId.ToString()).ToUpperInvariant();
    }

    protected virtual void TalentGroupChangedCallback(TalentGroup group) => TalentGroupHolder?.SetupGroup(group);

    protected virtual void PageChangeCallback(TalentNavigationEnum page) { }

    /// <summary>
    /// Follows the character's talent group and its level-ups. A character whose talent manager does
    /// not exist yet (or has no talents) shows no rows rather than failing.
    /// </summary>
    protected void SubscribeTalentGroup(bool on)
    {
        if (CharacterId == CharacterIdEnum.BLANK) return;
        if (_subscribed is not null)
        {
            _subscribed.OnTalentGroupChanged.UnregisterListener(TalentGroupChangedCallback);
            _subscribedGroup?.OnTalentLevelUp.UnregisterListener(TalentLevelledUp);
            _subscribed = null;
            _subscribedGroup = null;
        }
        if (!on || TalentHeadManager.Singleton?.GetManager(CharacterId) is not { } manager) return;
        _subscribed = manager;
        manager.OnTalentGroupChanged.RegisterListener(TalentGroupChangedCallback, 0);
        if (manager.GetTalentGroup() is not { } group) return;
        _subscribedGroup = group;
        group.OnTalentLevelUp.RegisterListener(TalentLevelledUp, 0);
        TalentGroupChangedCallback(group);
    }

    /// <summary>Shows the page with a small grow into place; closing leaves the hiding to the tab's page group.</summary>
    protected void GroupState(bool show)
    {
        if (show && !IsShown && Graph is not null)
        {
            Graph.KillTweens();
            Graph.LocalScale = new Vector3(ShowFrom, ShowFrom, 1f);
            Graph.ScaleTo(1f, GameGenerics.GameConfig.AnimationDuration.Fast).SetEase(Ease.OutBack).SetIgnoreTimeScale();
        }
        IsShown = show;
    }

    private void TalentLevelledUp(Empty _) => UpdateUI();

    private static void Write(UIText? text, StatData data, StatIdEnum id)
    {
        if (text is null) return;
        text.Text = BattleGenerics.FormatNumber(data.Stats.Find(s => s.StatId == id)?.Value ?? 0f);
    }
}
