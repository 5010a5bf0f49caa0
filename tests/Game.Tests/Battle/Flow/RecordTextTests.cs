/*
 * Pins the exact wording of battle records, since the feed shows the text that GetInfo returns.
 * The first test joins a hero and two like-named enemies in a kit without fighting, then builds
 * records by hand and compares their text. The second lets a stat refresh write its own log record
 * and checks both the raw log and the text with the name in front.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Tests.Battle.Flow;

public class RecordTextTests
{
    [Fact]
    public void Records_read_as_the_battle_feed_shows_them()
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        var a = kit.Enemy(10, 1, 0);
        var b = kit.Enemy(10, 1, 0);
        // Joining gives the units their indexes, hero 0, a 1 and b 2, which is where the suffixes
        // in "Officer Snatch_1" and "Officer Snatch_2" come from. The records below need this done
        // first.
        kit.Join([hero], [a, b]);
        var weapon = hero.CharacterAttack.BasicAttack!;

        Assert.Equal("Nuvik has triggered BASIC on Officer Snatch_1. Trigger Skill: BLANK", new WeaponTriggerRecord(hero, a, weapon, SkillIdEnum.BLANK).GetInfo());
        Assert.Equal("Officer Snatch_2 took 12.5 basic damage.", new BasicDamageRecord(b, 12.5f).GetInfo());
        Assert.Equal("<color=#FF0000>🔥 CRITICAL HIT! Nuvik took 40 damage!</color>", new CriticDamageRecord(hero, 40).GetInfo());
        Assert.Equal("<color=#FF0000>🔥 Elemental HIT! Nuvik took FIRE 7 damage!</color>", new ElementalDamageRecord(hero, 7, ElementalTypeEnum.FIRE).GetInfo());
        Assert.Equal("Elemental Weakness! Nuvik  WATER </color>", new ElementalWeakRecord(hero, ElementalTypeEnum.WATER).GetInfo());
        // The turn record uses the name without the unit index, unlike the other records about
        // this enemy.
        Assert.Equal("It's Officer Snatch's turn!", new YourTurnRecord(a).GetInfo());
        // Whole values print without decimals and fractions keep theirs, so 250 stays "250" beside
        // "240.5".
        Assert.Equal("Nuvik's CURRENT_HP changed from 250 to 240.5.", new StatChangeRecord(hero, StatIdEnum.CURRENT_HP, 250, 240.5f).GetInfo());
        Assert.Equal("Nuvik healed for 4 by stealing life from Officer Snatch_1.", new LifestealRecord(hero, a, 4).GetInfo());
        Assert.Equal("Nuvik took 3 damage from POISON.", new EffectChangeRecord(hero, EffectIdEnum.POISON, EffectRecordTypeEnum.DAMAGE, 3).GetInfo());
        Assert.Equal("Nuvik is affected by STUN.", new EffectChangeRecord(hero, EffectIdEnum.STUN, EffectRecordTypeEnum.START).GetInfo());
        Assert.Equal("Officer Snatch_1 has fallen in battle!", new CharacterDeathRecord(a).GetInfo());
        Assert.Equal(" lost the battle.", new BattleLoseRecord().GetInfo());
        Assert.Equal("The battle has begun!", new BattleStartRecord().GetInfo());
        Assert.Equal("Nuvik has shrunk!", new ShrinkRecord(hero).GetInfo());
    }

    [Fact]
    public void The_refresh_log_names_final_and_base_values()
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        // The mark is the position of the next record to be written. Joining and creating units
        // may have written records already, so Records[mark] picks out the one the refresh adds.
        var mark = kit.Mark();
        hero.CharacterStats.RefreshCurrentStats();
        var log = Assert.IsType<LogRecord>(kit.Records[mark]);
        // The hero has no bonuses here, so the final and base values are the same three numbers.
        Assert.Equal("Final Hp: 250 Final Atk: 30 Final Def: 5\nHp: 250 Atk: 30 Def: 5", log.Log);
        Assert.Equal("Nuvik " + log.Log, log.GetInfo());
    }
}
