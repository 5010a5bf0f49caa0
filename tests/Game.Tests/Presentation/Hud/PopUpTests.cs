/*
 * Tests the words and the life of the damage pop-ups. The words are checked straight through
 * DamagePopUpTexts, while the other tests use PopUpStage, a hero and an enemy with their figures
 * in a fight and a DamagePopUpManager beside it. A record is raised as NextRecordSignal, and the
 * manager answers some kinds with a pooled DamagePopUpHolder over the figure concerned. Movement,
 * fading and the return to the pool depend on the host's time, so the test of the lifetime
 * advances it in measured parts.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Units;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Hud;
using Dayfarer.Game.Presentation.Hud.PopUps;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Hud;

public class PopUpTests
{
    /// <summary>
    /// Amounts are shortened from a thousand on, so 999 stays whole and 1500 becomes 1.5K, and
    /// 33.3333 keeps one decimal. Healing is the one kind with a plus sign. Dodge, counter attack,
    /// combo and stun show a word only, so their value of 0 must not appear in the text.
    /// </summary>
    [Theory]
    [InlineData(DamagePopUpType.CRITIC, 12.5f, "<color=red>-12.5</color>")]
    [InlineData(DamagePopUpType.CRITIC, 1500f, "<color=red>-1.5K</color>")]
    [InlineData(DamagePopUpType.DAMAGE, 1500f, "-1.5K")]
    [InlineData(DamagePopUpType.DAMAGE, 999f, "-999")]
    [InlineData(DamagePopUpType.DAMAGE, 33.3333f, "-33.3")]
    [InlineData(DamagePopUpType.BLANK, 7f, "-7")]
    [InlineData(DamagePopUpType.DODGE, 0f, "Dodge!")]
    [InlineData(DamagePopUpType.COUNTER_ATTACK, 0f, "Counter Attack!")]
    [InlineData(DamagePopUpType.COMBO, 0f, "Combo!")]
    [InlineData(DamagePopUpType.HEAL, 8f, "<color=green>+8</color>")]
    [InlineData(DamagePopUpType.POISON, 4f, "<color=purple>-4</color>")]
    [InlineData(DamagePopUpType.RAGE, 4f, "<color=yellow>-4</color>")]
    [InlineData(DamagePopUpType.STUN, 0f, "Stun!")]
    public void Each_kind_of_pop_up_reads_as_the_battle_shows_it(DamagePopUpType type, float value, string text) =>
        Assert.Equal(text, DamagePopUpTexts.Text(type, value));

    [Fact]
    public void Played_records_pop_up_over_their_character_and_the_others_show_nothing()
    {
        using var stage = new PopUpStage();
        var (hero, enemy) = (stage.Hero, stage.Enemy);
        // Of these twelve records six show something. The stat change from 5000 to 4987.5 is the
        // same loss of 12.5 that the critical hit already shows, so a pop-up for it would count
        // the hit twice. The effect record stays silent too, although a poison text exists.
        stage.PlayAtOnce(
            new BattleStartRecord(),
            new YourTurnRecord(hero),
            new WeaponTriggerRecord(hero, enemy, hero.CharacterAttack.BasicAttack!, Dayfarer.Game.Battle.Skills.SkillIdEnum.BLANK),
            new CriticDamageRecord(enemy, 12.5f),
            new StatChangeRecord(enemy, Dayfarer.Game.Battle.Stats.StatIdEnum.CURRENT_HP, 5000f, 4987.5f),
            new BasicDamageRecord(enemy, 1500f),
            new LifestealRecord(hero, enemy, 8f),
            new ComboRecord(enemy),
            new DodgeRecord(hero),
            new CounterRecord(enemy),
            new EffectChangeRecord(enemy, Dayfarer.Game.Battle.Effect.EffectIdEnum.POISON, EffectRecordTypeEnum.DAMAGE, 3),
            new BattleWinRecord());

        var shown = stage.Manager.Shown.Select(o => o.GetComponent<DamagePopUpHolder>()!).ToList();
        Assert.Equal(
            ["<color=red>-12.5</color>", "-1.5K", "<color=green>+8</color>", "Combo!", "Dodge!", "Counter Attack!"],
            shown.Select(h => h.DamageText.Text));
        // The shadow under each carries the same words without their colour tag.
        Assert.Equal(["-12.5", "-1.5K", "+8", "Combo!", "Dodge!", "Counter Attack!"], shown.Select(h => h.ShadowText.Text));
        // Life steal and dodges float over the hero, the rest over the enemy, each within the scatter of its anchor.
        var over = new[] { stage.EnemyVisual, stage.EnemyVisual, stage.HeroVisual, stage.EnemyVisual, stage.HeroVisual, stage.EnemyVisual };
        // Each target is measured against the anchor of the figure it belongs to. The small extra
        // on the range allows for rounding in the distance.
        for (var i = 0; i < shown.Count; i++)
        {
            var distance = Vector3.Distance(shown[i].Args.Target, HeadUpAnchor.Of(over[i]));
            Assert.InRange(distance, 0f, DamagePopUpManager.Scatter + 1e-4f);
        }
        // Four of the pop-ups belong to the enemy and appear in the same frame. Without different
        // targets they would cover one another.
        Assert.Equal(shown.Count, shown.Select(h => h.Args.Target).Distinct().Count());
    }

    [Fact]
    public void A_pop_up_swells_rises_fades_and_goes_back_to_its_pool_after_its_fade()
    {
        using var stage = new PopUpStage();
        var d = GameGenerics.GameConfig.AnimationDuration.Normal;
        // The fade begins 0.3 seconds before the normal duration is over and lasts half of that
        // duration. With a duration of 1 second, for example, the pop-up would live for 0.7 + 0.5
        // = 1.2 seconds.
        var lifetime = d - 0.3f + (d / 2f);
        var holder = stage.Manager.ShowPopUp(new DamagePopUpArgs(40f, DamagePopUpType.DAMAGE, new Vector3(1f, 2f, 0f)));
        var host = stage.Game.Host;

        host.RunFor(d / 2f);
        // Halfway through the duration the swell is at or just under its peak. The tolerance lies
        // on the lower side only, so going past the peak fails.
        Assert.InRange(holder.Graph.Transform.LocalScale.X, DamagePopUpHolder.PeakScale - 0.1f, DamagePopUpHolder.PeakScale);
        // Runs on to 0.05 seconds before the end, less the half duration already spent. The 0.1
        // seconds further down then lead to 0.05 after the end, so the return to the pool is
        // pinned between the two.
        host.RunFor(lifetime - (d / 2f) - 0.05f);
        Assert.Single(stage.Manager.Shown);
        Assert.True(holder.Graph.Transform.LocalPosition.Y > 0f);
        host.RunFor(0.1f);
        Assert.Empty(stage.Manager.Shown);
        // Leaving the list is not enough: a holder that stayed active would still be drawn.
        Assert.False(holder.GameObject.ActiveSelf);

        // The pool hands the same holder out again, starting over from scale 1, in place and fully visible.
        var again = stage.Manager.ShowPopUp(new DamagePopUpArgs(0f, DamagePopUpType.DODGE, Vector3.Zero));
        Assert.Same(holder, again);
        Assert.Equal(Vector3.One, again.Graph.Transform.LocalScale);
        Assert.Equal(1f, again.DamageText.Alpha);
        Assert.Equal("Dodge!", again.DamageText.Text);
    }

    /// <summary>A hero and an enemy standing on the stage as figures of a simulated battle, and the pop-up manager.</summary>
    private sealed class PopUpStage : IDisposable
    {
        public PopUpStage()
        {
            Game = new TestGame();
            var context = Game.Context;
            Battle = new GameObject(context, "Battle").AddComponent<BattleStoryManager>();
            var characters = Battle.Characters;
            Hero = characters.CreateHero();
            Enemy = characters.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 5000, 1, 0);
            // The two figures stand five units apart, so a pop-up over the wrong one falls outside
            // the allowed scatter, as long as the scatter stays well below that distance.
            HeroVisual = Figure(context, "Hero", Hero, new Vector3(-2f, 0f, 0f));
            EnemyVisual = Figure(context, "Enemy", Enemy, new Vector3(3f, 0f, 0f));
            // Set before StartFight, so the fight begins with exactly these two, each tied to its
            // own side and figure.
            Battle.UnitSource = () =>
            [
                new Unit(Hero, BattleSideEnum.PLAYER_SIDE, HeroVisual),
                new Unit(Enemy, BattleSideEnum.ENEMY_SIDE, EnemyVisual),
            ];
            Battle.StartFight();
            Manager = new GameObject(context, "Pop Ups").AddComponent<DamagePopUpManager>();
        }

        public TestGame Game { get; }
        public BattleStoryManager Battle { get; }
        public CharacterBase Hero { get; }
        public CharacterBase Enemy { get; }
        public CharacterVisualBase HeroVisual { get; }
        public CharacterVisualBase EnemyVisual { get; }
        public DamagePopUpManager Manager { get; }

        public void Dispose() => Game.Dispose();

        /// <summary>Raises each record as playback would, all in one frame, with its neighbours.</summary>
        public void PlayAtOnce(params StoryRecordBase[] records)
        {
            var signal = SignalHub.Get<NextRecordSignal>(Game.Context);
            // The first record has no predecessor and the last no successor, and null stands in
            // their place. For records a, b and c the signals carry (null, a, b), (a, b, c) and
            // (b, c, null); a single record gets null on both sides.
            for (var i = 0; i < records.Length; i++)
                signal.Raise(new NextRecordSignalArgs(i > 0 ? records[i - 1] : null, records[i], i + 1 < records.Length ? records[i + 1] : null));
        }

        /// <summary>
        /// Hero and enemy use the same kind of figure, since only the place and the id matter here.
        /// The InstanceId copied from the character is what links the figure to the records about
        /// that character.
        /// </summary>
        private static CharacterVisualBase Figure(Dayfarer.Engine.Hosting.EngineContext context, string name, CharacterBase character, Vector3 at)
        {
            var visual = new GameObject(context, name).AddComponent<DefaultEnemyVisual>();
            visual.InstanceId = character.InstanceId;
            visual.Transform.Position = at;
            return visual;
        }
    }
}
