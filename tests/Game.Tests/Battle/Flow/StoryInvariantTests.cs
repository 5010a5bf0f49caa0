/*
 * Fights 10,000 seeded battles with random setups and checks rules that must hold whatever the
 * setup. RunOne builds a party and enemies from one seed, fights, notes the weapons and the
 * outcome, and passes the kit to Check, which walks the records and returns the first broken rule
 * or null. The test gathers these problems with their seeds, so a failing battle can be replayed
 * alone. The seen and outcomes collections are shared across all runs and show at the end whether
 * the random setups covered enough ground.
 */
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Tests.Battle.Flow;

/// <summary>Many seeded battles from the shipped content with random parties, enemies and stats.</summary>
public class StoryInvariantTests
{
    private const int BattleCount = 10_000;
    /// <summary>
    /// An upper bound on one story, so a battle that keeps adding records is reported as a problem.
    /// </summary>
    private const int MaxRecords = 60_000;

    private static readonly StatIdEnum[] Tweaked =
    [
        StatIdEnum.CRIT_CHANCE, StatIdEnum.DODGE_CHANCE, StatIdEnum.COUNTER_CHANCE, StatIdEnum.COMBO_CHANCE, StatIdEnum.LIFESTEAL_CHANCE,
        StatIdEnum.IGNORE_DODGE_CHANCE, StatIdEnum.IGNORE_CRIT_CHANCE, StatIdEnum.IGNORE_COUNTER_CHANCE, StatIdEnum.IGNORE_COMBO_CHANCE,
    ];

    private static readonly CharacterIdEnum[] EnemyIds = [CharacterIdEnum.OFFICIER_SNATCH, CharacterIdEnum.SHELBO, CharacterIdEnum.BLANK];

    [Fact]
    public void Every_seeded_battle_keeps_the_story_invariants()
    {
        // The content is loaded once and shared by all the battles, so a setup must not change it,
        // or later seeds would depend on earlier ones.
        var content = BattleKit.LoadShipped();
        var failures = new List<string>();
        var seen = new HashSet<WeaponIdEnum>();
        var outcomes = new int[2];
        // Five failures end the loop early, which keeps the message readable when a change breaks
        // nearly every battle.
        for (var seed = 0; seed < BattleCount && failures.Count < 5; seed++)
        {
            var problem = RunOne(content, seed, seen, outcomes);
            if (problem is not null) failures.Add($"seed {seed}: {problem}");
        }
        // Comes before the coverage checks because those mean something only after the full number
        // of battles, and an empty failure list proves the loop ran to its end.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        // The random setups reach every weapon and both outcomes.
        Assert.Equal(Enum.GetValues<WeaponIdEnum>().Where(w => w is not WeaponIdEnum.BLANK and not (> WeaponIdEnum.DAGGER and <= WeaponIdEnum.POISON_DAGGER)), seen.Order());
        // Wins and losses must each exceed 1,000 of the 10,000 battles, so a change that makes the
        // setups one-sided is noticed.
        Assert.All(outcomes, o => Assert.True(o > BattleCount / 10));
    }

    private static string? RunOne(BattleContent content, int seed, HashSet<WeaponIdEnum> seen, int[] outcomes)
    {
        // Setup choices use their own generator, apart from the one the battle draws from. Adding,
        // removing or reordering a draw here changes the setup behind existing seeds.
        var setup = new Random(seed);
        var kit = new BattleKit(new SeededRandom(seed), content);
        var party = new List<CharacterBase>();
        // Next(4) gives 0 to 3, so the master joins in about three battles of four. It is added
        // before the hero, who is always present.
        if (setup.Next(4) > 0) party.Add(Randomised(kit.Master(), setup));
        var hero = Randomised(kit.Hero(), setup);
        if (setup.Next(3) > 0) GiveRandomSkills(hero, content, setup);
        party.Add(hero);
        var enemies = new List<CharacterBase>();
        var count = setup.Next(1, 5);
        for (var i = 0; i < count; i++)
        {
            // The upper bounds are exclusive: hit points run from 20 to 1499, attack from 1 to 89
            // and defence from 0 to 19.
            var enemy = kit.Enemy(setup.Next(20, 1500), setup.Next(1, 90), setup.Next(0, 20), EnemyIds[setup.Next(EnemyIds.Length)]);
            enemies.Add(Randomised(enemy, setup));
        }
        try
        {
            kit.Fight(party, enemies);
        }
        catch (Exception e)
        {
            // The exception becomes the problem text, stack trace included, so the remaining seeds
            // still run. The battle itself turns some exceptions into a logged loss, and Check
            // finds those through the error log.
            return "threw " + e;
        }
        foreach (var trigger in kit.Records.OfType<WeaponTriggerRecord>()) seen.Add(trigger.WeaponBase.WeaponId);
        // Slot 0 counts battles with a win record and slot 1 all others. This happens before
        // Check, so battles that break a rule are counted too.
        outcomes[kit.Records.Any(r => r is BattleWinRecord) ? 0 : 1]++;
        return Check(kit);
    }

    private static CharacterBase Randomised(CharacterBase character, Random setup)
    {
        foreach (var id in Tweaked)
        {
            // Each listed chance is changed about one time in three, to a value from -20 to 129.
            // Values below 0 and above 100 are thus part of what the battle must cope with.
            if (setup.Next(3) == 0) BattleKit.Set(character, id, setup.Next(-20, 130));
        }
        if (setup.Next(4) == 0) BattleKit.Set(character, StatIdEnum.COMBO_COUNT, setup.Next(0, 4));
        if (setup.Next(4) == 0) BattleKit.Set(character, StatIdEnum.LIFESTEAL, setup.Next(0, 30));
        if (setup.Next(4) == 0) BattleKit.Set(character, StatIdEnum.SHIELD_VALUE, setup.Next(0, 200));
        if (setup.Next(4) == 0) BattleKit.Set(character, StatIdEnum.RAGE_COMBO, setup.Next(0, 3));
        if (setup.Next(5) == 0) BattleKit.Set(character, StatIdEnum.COMBO_DMG_INCREASE, setup.Next(-300, 100));
        if (setup.Next(5) == 0) BattleKit.Set(character, StatIdEnum.CURRENT_RAGE, 100);
        if (setup.Next(3) == 0)
        {
            // The + 1 makes THUNDERSTORM reachable, as the upper bound is exclusive. The cast
            // picks by number, so the range must have no gaps between DAGGER and THUNDERSTORM.
            var weapon = (WeaponIdEnum)setup.Next((int)WeaponIdEnum.DAGGER, (int)WeaponIdEnum.THUNDERSTORM + 1);
            character.CharacterSkills.UpdateSkills([new WeaponSkill(weapon, setup.Next(1, 3))]);
            BattleKit.Set(character, StatIdEnum.KILL_WEAK_ENEMY_CHANCE, setup.Next(0, 100));
            BattleKit.Set(character, StatIdEnum.BURN_CHANCE, setup.Next(0, 100));
            BattleKit.Set(character, StatIdEnum.FREEZE_CHANCE, setup.Next(0, 100));
            BattleKit.Set(character, StatIdEnum.BOLT_COMBO, setup.Next(0, 3));
        }
        return character;
    }

    /// <summary>Up to ten library skills on top of what the setup gave (the hero's usual rage skill often among them).</summary>
    private static void GiveRandomSkills(CharacterBase hero, BattleContent content, Random setup)
    {
        var library = content.SkillLibrary.Skills;
        // Starts from a copy of the current skills and hands the whole list back at the end, so a
        // weapon skill given by Randomised is kept along with the new ones.
        var skills = hero.CharacterSkills.GetSkills().ToList();
        if (setup.Next(2) == 0) skills.Add(content.SkillLibrary.GetSkillById(SkillIdEnum.RESTORE_RAGE)!);
        var count = setup.Next(1, 11);
        // Picks are independent, so the same library skill can be added more than once.
        for (var i = 0; i < count; i++) skills.Add(library[setup.Next(library.Count)].GetNewSkill()!);
        hero.CharacterSkills.UpdateSkills(skills);
    }

    /// <summary>Fires a trigger weapon at each of its owner's turns, before the basic attack.</summary>
    private sealed class WeaponSkill : SkillBase
    {
        private readonly WeaponTrigger _trigger;

        public WeaponSkill(WeaponIdEnum weapon, int shots) : base(new SkillConfigBase
        {
            SkillIdentity = new Game.Core.Identity.SkillIdentity { Id = "SHOTS", SkillId = SkillIdEnum.HEAVY_ATTACK },
            ExecutionType = ExecutionTypeEnum.ON_ATTACK,
        }) => _trigger = new WeaponTrigger { TriggeredWeapon = weapon, InitialValue = shots, IsFlat = true, TriggerSkill = SkillIdEnum.HEAVY_ATTACK };

        /// <summary>
        /// Used by Clone. The copy shares the trigger with the skill it came from, which works
        /// because UseSkill initializes the trigger again before each use.
        /// </summary>
        private WeaponSkill(WeaponSkill other) : base(other) => _trigger = other._trigger;

        public override void UseSkill()
        {
            // Initialized at every use so that the trigger belongs to the character now holding
            // this skill, even when a clone used it last.
            _trigger.InitializeFeature(new FeatureInitializeArgs(Character!, SkillIdEnum.HEAVY_ATTACK));
            _trigger.UseFeature();
            // The shots may have ended or interrupted the action. Only when a controller exists
            // and has not halted does the base skill carry on.
            if (Character!.BattleController is { IsActionHalted: false }) base.UseSkill();
        }

        public override SkillBase Clone() => new WeaponSkill(this);
    }

    /// <summary>
    /// Returns the first broken rule as text, or null when the story holds. It reads the finished
    /// records and the log and changes neither.
    /// </summary>
    internal static string? Check(BattleKit kit)
    {
        var records = kit.Records;
        if (records.Count > MaxRecords) return $"story too long ({records.Count} records)";
        if (kit.Log.Errors.Any()) return "logged errors: " + string.Join("; ", kit.Log.Errors);
        // For both positions -1 means none: no battle start seen yet, and no turn open.
        var battleStart = -1;
        var openTurn = -1;
        var nextOrder = 0;
        var ends = 0;
        for (var i = 0; i < records.Count; i++)
        {
            var r = records[i];
            // Other records refer to a hit by its index, so an index must equal the position in
            // the list.
            if (r.Index != i) return $"record {i} carries index {r.Index}";
            switch (r)
            {
                case BattleStartRecord:
                    if (battleStart >= 0) return "two battle-start records";
                    battleStart = i;
                    break;
                case TurnStartRecord start:
                    if (battleStart < 0) return "a turn started before the battle";
                    if (openTurn >= 0) return $"turn {start.Order} started while turn {openTurn} was open";
                    // Turns must count 0, 1, 2 without gaps. After turn 1 completes, a start with
                    // order 3 is reported because 2 was expected.
                    if (start.Order != nextOrder) return $"turn {start.Order} started, expected {nextOrder}";
                    openTurn = start.Order;
                    nextOrder++;
                    break;
                case TurnCompleteRecord complete:
                    // A completion must match the open turn, and one without an open turn fails as
                    // well because openTurn is then -1. A turn still open at the end is accepted,
                    // since a battle can be decided in the middle of a turn.
                    if (complete.Order != openTurn) return $"turn {complete.Order} completed while {openTurn} was open";
                    openTurn = -1;
                    break;
                case BattleWinRecord or BattleLoseRecord:
                    ends++;
                    break;
            }
            if (r.RecordType is RecordTypeEnum.BASIC_DAMAGE or RecordTypeEnum.CRITIC_DAMAGE or RecordTypeEnum.DODGE or RecordTypeEnum.COMBO
                or RecordTypeEnum.COUNTER or RecordTypeEnum.LIFESTEAL or RecordTypeEnum.ELEMENTAL_DAMAGE or RecordTypeEnum.ELEMENTAL_WEAKNESS)
            {
                // The hit must be an earlier record and a weapon trigger. The range is tested
                // first so that the lookup cannot run outside the list.
                if (r.HitIndex < 0 || r.HitIndex >= i || records[r.HitIndex] is not WeaponTriggerRecord)
                    return $"record {i} ({r.RecordType}) is not inside a hit";
            }
            if (r is BasicDamageRecord { Damage: < 0 } or CriticDamageRecord { Damage: < 0 }) return $"negative damage at {i}";
            // The stats are read after the battle, so this checks each named character's final hit
            // points and not those at the time of the record.
            if (r.Character is { } c && c.CharacterStats.GetStat(StatIdEnum.CURRENT_HP)!.Value > c.CharacterStats.GetStat(StatIdEnum.MAX_HP)!.Value)
                return $"{c.GetDisplayName()} holds more hit points than its maximum";
        }
        if (battleStart < 0) return "no battle-start record";
        // A battle has exactly one ending; none at all is as wrong as both a win and a loss.
        return ends == 1 ? null : $"{ends} win or lose records";
    }
}
