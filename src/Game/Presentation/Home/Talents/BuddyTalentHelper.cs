/*
 * Keeps a list of buddy configs, an index into it and the talent manager of the buddy in view.
 * Waking fills the list and selects the first entry; the two buttons move the index, and each move
 * goes through SelectCharacter, which swaps the manager subscription before redrawing. UpdateUI
 * lets the base write the stats, then adds the name and the talent rows.
 */
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Systems.Talents;

namespace Dayfarer.Game.Presentation.Home.Talents;

/// <summary>
/// The buddies' talent page, shown on the BUDDY tab: a chooser that steps through the owned buddies
/// (wrapping at both ends) and the chosen one's talents. Each time the page wakes it starts again at
/// the first buddy; buddies that join while it is awake are added at the end.
/// </summary>
public sealed class BuddyTalentHelper : TalentHelperBase
{
    private readonly List<CharacterConfig> _characters = [];
    private int _index;
    private TalentSystemManager? _selectedManager;

    public Button? NextButton { get; set; }

    public Button? PreButton { get; set; }

    public UIText? BuddyNameText { get; set; }

    public IReadOnlyList<CharacterConfig> Characters => _characters;

    public int Index => _index;

    protected override void SetActions(bool onEnable)
    {
        var added = SignalHub.Get<NewCharacterAddSignal>(Context);
        if (onEnable)
        {
            added.RegisterListener(NewCharacterAddCallback, 0);
            NextButton?.OnClick.AddListener(NextButtonCallback);
            PreButton?.OnClick.AddListener(PreviousButtonCallback);
            // Runs before base.SetActions, so a buddy is already chosen when the base draws the
            // page.
            LoadCharacters();
        }
        else
        {
            added.UnregisterListener(NewCharacterAddCallback);
            NextButton?.OnClick.RemoveListener(NextButtonCallback);
            PreButton?.OnClick.RemoveListener(PreviousButtonCallback);
        }
        base.SetActions(onEnable);
    }

    public override void UpdateUI()
    {
        if (CharacterId == CharacterIdEnum.BLANK) return;
        base.UpdateUI();
        // The count check covers an empty list, where _index has no entry to point at.
        if (BuddyNameText is not null && _index < _characters.Count) BuddyNameText.Text = _characters[_index].Identity.DisplayName ?? "";
        // A buddy without talents (or before its manager exists) shows no rows.
        TalentGroupHolder?.SetupGroup(_selectedManager?.GetTalentGroup());
    }

    protected override void PageChangeCallback(TalentNavigationEnum page)
    {
        base.PageChangeCallback(page);
        GroupState(page == TalentNavigationEnum.BUDDY);
    }

    private void LoadCharacters()
    {
        _characters.Clear();
        var buddies = PlayerCharacterDataManager.Singleton?.GetBuddies() ?? [];
        foreach (var buddy in buddies)
        {
            // A buddy without a config is left out, so _characters can be shorter than the buddy
            // list and its indices need not match.
            if (GameGenerics.CharacterLibrary.GetCharacters([buddy]).FirstOrDefault() is { } config) _characters.Add(config);
        }
        if (_characters.Count == 0) return;
        _index = 0;
        SelectCharacter(_characters[0].Identity.CharacterId);
    }

    private void SelectCharacter(CharacterIdEnum id)
    {
        // The old manager must be let go before the field is overwritten, or its group changes
        // would keep reaching this page.
        _selectedManager?.OnTalentGroupChanged.UnregisterListener(TalentGroupChangedCallback);
        CharacterId = id;
        _selectedManager = TalentHeadManager.Singleton?.GetManager(id);
        _selectedManager?.OnTalentGroupChanged.RegisterListener(TalentGroupChangedCallback, 0);
        UpdateUI();
    }

    private void NextButtonCallback()
    {
        if (_characters.Count == 0) return;
        // Wraps past the end: with three buddies, index 2 gives (2 + 1) % 3 = 0.
        _index = (_index + 1) % _characters.Count;
        SelectCharacter(_characters[_index].Identity.CharacterId);
    }

    private void PreviousButtonCallback()
    {
        if (_characters.Count == 0) return;
        // Count is added because % keeps a negative sign in C#: from index 0 of three, (0 - 1 + 3)
        // % 3 = 2, where -1 % 3 would stay -1.
        _index = (_index - 1 + _characters.Count) % _characters.Count;
        SelectCharacter(_characters[_index].Identity.CharacterId);
    }

    private void NewCharacterAddCallback(NewCharacterAddSignalArgs args)
    {
        // Adding at the end leaves _index on the same buddy.
        if (GameGenerics.CharacterLibrary.GetCharacters([args.NewCharacterId]).FirstOrDefault() is { } config) _characters.Add(config);
    }
}
