using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Identity;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Presentation.Hud.Buddies;

/// <summary>
/// At the end of a run, won or lost, offers the library's buddies the player does not own yet; the
/// chosen ones join the owned characters. It runs inside the chapter result, ahead of the result
/// screen, the reward track and the run's loot, so nothing here may fail that result: a problem is
/// logged and the panel stays closed.
/// </summary>
public sealed class CanvasBuddyGiftHelper : CanvasBuddyHelperBase<CanvasBuddyGiftHelper>
{
    private ChapterResultSignal? _chapterResultSignal;

    /// <summary>The library's buddies that the player does not own, in library order.</summary>
    public static List<CharacterIdEnum> UnownedBuddies()
    {
        var owned = PlayerCharacterDataManager.Singleton?.OwnedCharacters ?? [];
        return [.. GameGenerics.CharacterLibrary.GetCharacters(CharacterTypeEnum.BUDDY)
            .Select(c => c.Identity.CharacterId)
            .Where(id => !owned.Contains(id))];
    }

    protected override void SetActions(bool onEnable)
    {
        base.SetActions(onEnable);
        _chapterResultSignal ??= SignalHub.Get<ChapterResultSignal>(Context);
        if (onEnable) _chapterResultSignal.RegisterListener(ChapterResultCallback, SignalOrders.Default);
        else _chapterResultSignal.UnregisterListener(ChapterResultCallback);
    }

    protected override void SelectButtonCallback()
    {
        if (PlayerCharacterDataManager.Singleton is { } characters)
        {
            foreach (var id in SelectedBuddies) characters.AddNewCharacter(id);
        }
        base.SelectButtonCallback();
    }

    private void ChapterResultCallback(ChapterResultSignalArgs args)
    {
        try
        {
            var buddies = UnownedBuddies();
            if (buddies.Count == 0) return;
            PrepareBuddies(buddies);
            GroupState(true);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            Context.Log.Error("The buddy gift could not be shown: " + e.Message);
        }
    }
}
