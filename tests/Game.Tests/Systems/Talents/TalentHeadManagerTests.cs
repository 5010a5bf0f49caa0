/*
 * Runs TalentHeadManager inside a home session to check which characters receive a talent manager,
 * and that talent and equipment bonuses add up in the saved stats instead of overwriting each
 * other. Adding the component is not enough: the managers appear only once the session has
 * stepped, so both tests step before they use one. The second test passes one preference store to
 * two sessions in turn, so the talents and stats of the second have to come from what the first
 * one saved.
 */
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Inventory;
using Dayfarer.Game.Systems.Talents;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Systems.Talents;

public class TalentHeadManagerTests
{
    [Fact]
    public void Each_owned_character_with_talents_gets_a_named_manager_once_the_characters_load()
    {
        using var session = new HomeSession(new ManualClock(GameHosts.Start), new RecordingPreferences());
        var head = session.NewObject("Talents").AddComponent<TalentHeadManager>();
        Assert.Null(head.GetManager(CharacterIdEnum.PLAYER));

        session.Step();

        // The sequences are compared in order, so PLAYER has to come before MASTER.
        Assert.Equal([CharacterIdEnum.PLAYER, CharacterIdEnum.MASTER], head.TalentSystemManagers.Keys);
        Assert.Equal("PLAYER Talent System Manager ", head.GetManager(CharacterIdEnum.PLAYER)!.GameObject.Name);
        Assert.Equal(3, head.GetManager(CharacterIdEnum.MASTER)!.TalentTiers.Count);

        // A character without talents gets no manager, and nothing fails.
        SignalHub.Get<NewCharacterAddSignal>(session.Context).Raise(new NewCharacterAddSignalArgs(CharacterIdEnum.SHELBO));
        Assert.Null(head.GetManager(CharacterIdEnum.SHELBO));
    }

    [Fact]
    public void Bought_talents_and_equipment_both_stay_in_the_saved_stats_whatever_is_taken_off_or_reloaded()
    {
        var prefs = new RecordingPreferences();
        var clock = new Dayfarer.Engine.Timing.ManualClock(GameHosts.Start);
        float baseAtk, withStick;
        using (var session = new HomeSession(clock, prefs))
        {
            var head = session.NewObject("Talents").AddComponent<TalentHeadManager>();
            // Taken before the InventoryManager joins the session, as the reference without the
            // weapon; withStick, read after the step, includes the weapon's bonus.
            baseAtk = session.Characters.GetStatData(CharacterIdEnum.PLAYER).BaseValues()[StatIdEnum.ATK];
            var inventory = session.Managers.AddComponent<InventoryManager>();
            session.Step();
            withStick = Atk(session);
            Assert.True(withStick > baseAtk);

            var atk = head.GetManager(CharacterIdEnum.PLAYER)!.GetTalentGroup()!.Talents.Single(t => t.EffectedStatId == StatIdEnum.ATK);
            var amount = atk.TalentValues.Amount;
            session.Own(BackpackItemIdEnum.COIN, atk.TalentValues.Price);
            Assert.True(atk.LevelUp());
            Assert.Equal(withStick + amount, Atk(session));

            inventory.UnEquipItem(InventoryItemTypeEnum.WEAPON);
            Assert.Equal(baseAtk + amount, Atk(session));
        }

        // The weapon was taken off before the first session ended, so the reload has to give base
        // plus talent only, and equipping it again has to bring back all three parts.
        using var relaunched = new HomeSession(clock, prefs);
        var reloadedHead = relaunched.NewObject("Talents").AddComponent<TalentHeadManager>();
        var reloadedInventory = relaunched.Managers.AddComponent<InventoryManager>();
        relaunched.Step();
        var talentAmount = reloadedHead.GetManager(CharacterIdEnum.PLAYER)!.GetBoughtAmounts()[StatIdEnum.ATK];
        Assert.Equal(baseAtk + talentAmount, Atk(relaunched));

        // Single throws unless the inventory holds exactly one item. The stick stays there after
        // being taken off, which is why its id can still be used.
        var stick = reloadedInventory.Inventory.InventoryItems.Single().InventoryId;
        reloadedInventory.EquipItem(InventoryItemTypeEnum.WEAPON, stick);
        Assert.Equal(withStick + talentAmount, Atk(relaunched));
    }

    /// <summary>The hero's ATK as saved under "JOURNEY_STAT_DATA_PLAYER".</summary>
    private static float Atk(HomeSession session) =>
        Newtonsoft.Json.JsonConvert.DeserializeObject<Dictionary<StatIdEnum, float>>(session.Preferences.GetString("JOURNEY_STAT_DATA_PLAYER"))![StatIdEnum.ATK];
}
