/*
 * Fights small battles and checks which events reach a listener, in what order, and how many
 * listeners remain afterwards. HookSkill registers its listeners in Initialize and writes each
 * event as text into Seen; EveryHookSkill overrides the callbacks with empty bodies so that
 * listener counts can be compared. The tests hand a skill to the hero through UpdateSkills before
 * calling Fight, then read Seen, the records or the counts.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Tests.Battle.Flow;

/// <summary>The events skills hook into fire when and as often as the battle says.</summary>
public class BattleHookTests
{
    private sealed class HookSkill : SkillBase
    {
        public HookSkill(ExecutionTypeEnum execution) : base(new SkillConfigBase
        {
            SkillIdentity = new Game.Core.Identity.SkillIdentity { Id = "HOOK", SkillId = SkillIdEnum.HEAVY_ATTACK },
            ExecutionType = execution,
        })
        {
        }

        private HookSkill(HookSkill other) : base(other)
        {
        }

        /// <summary>
        /// Entries stand in the order the events fired. The copy constructor does not carry them
        /// over, so a clone begins with an empty list.
        /// </summary>
        public List<string> Seen { get; } = [];

        public override void Initialize(CharacterBase character)
        {
            base.Initialize(character);
            // The battle controller must already be set on the character when a skill is
            // initialized; without it the registrations below would throw.
            var controller = character.BattleController!;
            // Stores how many records existed when the event fired, which lets a test tell whether
            // the start record was already in the story.
            controller.BattleStartEvent.RegisterListener(_ => Seen.Add("start@" + character.Environment.Story.Records!.Count), 0);
            controller.BattleCompleteEvent.RegisterListener(_ => Seen.Add("complete"), 0);
            controller.CharacterDeathEvent.RegisterListener(c => Seen.Add("death:" + c.GetIdentity().CharacterId), 0);
            controller.TurnStartEvent.RegisterListener(t => Seen.Add("turn" + t), 0);
            character.CharacterAttack.AttackEvent.RegisterListener(a => Seen.Add("attack:" + a.HitWeapon + ":" + a.IsCritic), 0);
            character.TurnCompleteEvent.RegisterListener(t => Seen.Add("mine-done" + t), 0);
        }

        public override void UseSkill()
        {
            // Noted before the base call, so the entry precedes anything that using the skill sets
            // off.
            Seen.Add("use");
            base.UseSkill();
        }

        public override SkillBase Clone() => new HookSkill(this);
    }

    /// <summary>A kind that fills in every hook, doing nothing in any of them.</summary>
    private sealed class EveryHookSkill : SkillBase
    {
        public EveryHookSkill() : base(new SkillConfigBase
        {
            SkillIdentity = new Game.Core.Identity.SkillIdentity { Id = "EVERY_HOOK", SkillId = SkillIdEnum.HEAVY_ATTACK },
            ExecutionType = ExecutionTypeEnum.BLANK,
        })
        {
        }

        private EveryHookSkill(EveryHookSkill other) : base(other)
        {
        }

        public override void OnBattleStartCallback(Game.Core.Events.Empty value) { }
        public override void BattleCompleteCallback(Game.Core.Events.Empty value) { }
        public override void OnCharacterDeathCallback(CharacterBase deadCharacter) { }
        public override void BattleTurnStartCallback(int turnIndex) { }
        public override void BattleTurnCompleteCallback(int turnIndex) { }
        public override void TurnCompleteCallback(int turnIndex) { }
        public override void TurnStartCallback(int turnIndex) { }
        public override void OnAttackCallback(AttackEventArgs args) { }
        public override void OnDeathCallback(int emptyValue) { }
        public override void OnHpChangeCallback(float hpValue) { }
        public override SkillBase Clone() => new EveryHookSkill(this);
    }

    [Fact]
    public void Battle_and_character_events_reach_a_hooked_skill()
    {
        var kit = new BattleKit();
        // With 60 attack against 100 hit points the enemy survives the first blow and falls to the
        // second, so the battle covers one full turn and one cut off by a death.
        var hero = kit.Hero((StatIdEnum.ATK, 60), (StatIdEnum.CRIT_CHANCE, 100));
        var skill = new HookSkill(ExecutionTypeEnum.BLANK);
        hero.CharacterSkills.UpdateSkills([skill]);
        kit.Fight([hero], [kit.Enemy(100, 1, 0)]);

        var battleStart = kit.Records.OfType<BattleStartRecord>().Single();
        // The count is one more than the start record's index, so that record was the newest in
        // the story when the event fired.
        Assert.Equal("start@" + (battleStart.Index + 1), skill.Seen[0]);
        // Turn 1 shows neither an attack nor a completed turn: the blow that kills raises no
        // attack event, and the battle ends before the hero's turn does.
        Assert.Equal(["turn0", "attack:BASIC:TRUE", "mine-done0", "turn1", "death:OFFICIER_SNATCH", "complete"], skill.Seen.Skip(1));
    }

    [Fact]
    public void After_its_attack_skills_a_character_goes_on_with_its_basic_attack_and_ends_its_turn()
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        var first = new HookSkill(ExecutionTypeEnum.ON_ATTACK);
        var second = new HookSkill(ExecutionTypeEnum.ON_ATTACK);
        hero.CharacterSkills.UpdateSkills([first, second]);
        // 1000 hit points keep the enemy alive through the hero's first turn, so that the turn can
        // be completed.
        var enemy = kit.Enemy(1000, 1, 0);
        kit.Fight([hero], [enemy]);

        Assert.Contains(kit.Records, r => r is TurnCompleteRecord);
        // Positions 0 and 1 hold the battle start and turn 0, so the skill is used before any
        // attack event is seen.
        Assert.Equal("use", first.Seen[2]);
        Assert.Equal("use", second.Seen[2]);
        // Neither skill is configured with a weapon, so a weapon record of the hero has to come
        // from the basic attack.
        Assert.Contains(kit.Records, r => r is WeaponTriggerRecord w && w.Character == hero);
    }

    [Fact]
    public void A_loss_raises_no_battle_complete_event()
    {
        var kit = new BattleKit();
        // One hit point and no defence let the enemy's attack of 50 end the battle as a loss.
        var hero = kit.Hero((StatIdEnum.HP, 1), (StatIdEnum.DEF, 0));
        var skill = new HookSkill(ExecutionTypeEnum.BLANK);
        hero.CharacterSkills.UpdateSkills([skill]);
        kit.Fight([hero], [kit.Enemy(1000, 50, 0)]);
        Assert.Contains("death:PLAYER", skill.Seen);
        Assert.DoesNotContain("complete", skill.Seen);
        Assert.IsType<BattleLoseRecord>(kit.Records[^1]);
    }

    [Fact]
    public void Hits_on_the_dead_raise_no_attack_event()
    {
        var kit = new BattleKit();
        var hero = kit.Hero((StatIdEnum.ATK, 1000), (StatIdEnum.COMBO_CHANCE, 100), (StatIdEnum.COMBO_COUNT, 2));
        var events = new List<AttackEventArgs>();
        // Listens on the hero's attack directly, without a skill, and has to be in place before
        // the fight.
        hero.CharacterAttack.AttackEvent.RegisterListener(events.Add, 0);
        kit.Fight([hero], [kit.Enemy(10, 1, 0)]);
        Assert.Empty(events);
        // The first blow already kills, yet four weapon triggers are recorded: the strikes go on
        // against the dead target and only the event is withheld.
        Assert.Equal(4, kit.Records.OfType<WeaponTriggerRecord>().Count());
    }

    [Fact]
    public void A_kept_skill_listens_once_to_each_signal_follows_the_next_battle_and_lets_go_of_all_at_once()
    {
        var kit = new BattleKit();
        var hero = kit.Hero((StatIdEnum.ATK, 500));
        var skill = new EveryHookSkill();
        hero.CharacterSkills.UpdateSkills([skill]);
        // Both local functions read the live counts on every call, so the same call can be
        // repeated after Dispose and compared.
        int[] Battle(BattleController c) =>
            [c.BattleStartEvent.ListenerCount, c.BattleCompleteEvent.ListenerCount, c.CharacterDeathEvent.ListenerCount, c.TurnStartEvent.ListenerCount, c.TurnCompleteEvent.ListenerCount];
        int[] Own() =>
            [hero.TurnCompleteEvent.ListenerCount, hero.TurnStartEvent.ListenerCount, hero.CharacterAttack.AttackEvent.ListenerCount,
             hero.CharacterHp.DeathEvent.ListenerCount, hero.CharacterHp.HpValueChangeEvent.ListenerCount];

        var first = kit.Fight([hero], [kit.Enemy(10, 1, 0)]);
        // The same hero fights again without a new UpdateSkills call, so the skill itself has to
        // move from the first controller to the second.
        var second = kit.Fight([hero], [kit.Enemy(10, 1, 0)]);
        Assert.Equal([0, 0, 0, 0, 0], Battle(first));
        Assert.Equal([1, 1, 1, 1, 1], Battle(second));
        var own = Own();

        skill.Dispose();

        // Other listeners may sit on the character's own events, so each count is compared with
        // its earlier value less one, not with zero.
        Assert.Equal(own.Select(n => n - 1), Own());
        Assert.Equal([0, 0, 0, 0, 0], Battle(second));
    }
}
