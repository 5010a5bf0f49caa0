/*
 * Times a melee exchange between a hero and one enemy, both with real bodies, against the records
 * of a simulated battle. MeleeStage builds the two characters, ties their figures to them and
 * listens for each record as it plays, noting the frame and the hero's position. Play then writes
 * the battle and starts its playback, and RunUntilPlayed steps the host until a chosen record has
 * come up. The tests turn the noted frames into seconds and compare the gaps with the run, swing
 * and hit times. Play has to come before any of these reads, since it fills in the story and the
 * anchor.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Art.Characters;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Tests.Battle.Playback;

namespace Dayfarer.Game.Tests.Presentation.Visuals;

/// <summary>The beats of a melee hit on real bodies: the run up, the strike at the swing's timing, the hit, the walk back, a death.</summary>
public class MeleeBeatTests
{
    /// <summary>
    /// The step handed to the host and the factor that turns frame counts back into seconds; the
    /// two uses must stay equal for the times to be right.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The second row slows the enemy's body to a quarter, which stretches its hit animation from
    /// 0.45 to 1.8 seconds while the hero keeps normal speed.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void A_melee_hit_lands_at_the_swings_timing_and_the_story_goes_on_once_the_striker_is_home_and_the_hit_is_over(float targetBodySpeed)
    {
        using var stage = new MeleeStage(enemyHp: 100000f);
        stage.Enemy.Body!.TimeScale = targetBodySpeed;
        stage.Play();

        // Picks the hero's first melee trigger, as the battle also holds the enemy's strikes and
        // may hold other weapons.
        var trigger = stage.Story.OfType<WeaponTriggerRecord>().First(t => ReferenceEquals(t.Character, stage.HeroCharacter) && AttackModule.IsMelee(t.WeaponBase.WeaponId));
        var landed = stage.Story[trigger.Index + 1];
        // HitEnd gives the index of the last record belonging to this hit, so the next one is the
        // first that has to wait for both figures.
        var after = stage.Story[stage.Rig.Director!.HitEnd(trigger.Index) + 1];
        stage.RunUntilPlayed(after);
        var d = stage.Duration;

        // The strike lands once the hero has run up to the enemy's melee anchor and swung to its timing event.
        Assert.InRange(stage.At(landed) - stage.At(trigger), d + HumanoidClips.AttackEvent - 2 * Frame, d + HumanoidClips.AttackEvent + 3 * Frame);
        Assert.InRange(stage.HeroXWhen[landed], stage.Anchor - 0.02f, stage.Anchor + 0.02f);
        // The record after the hit waits for the later of the hero's walk home and the enemy's hit animation.
        var home = 0.7f - HumanoidClips.AttackEvent + d;
        var hit = 0.45f / targetBodySpeed;
        // Taking the larger of the two waits means that neither figure may be cut short, whichever
        // of them finishes last.
        Assert.InRange(stage.At(after) - stage.At(landed), MathF.Max(home, hit) - 2 * Frame, MathF.Max(home, hit) + 3 * Frame);
        Assert.Equal(stage.HomeX, stage.HeroXWhen[after], 0.01f);
        // Zero watchdog advances show that the figures themselves moved the story on and no
        // timeout stepped in.
        Assert.Equal(0, stage.Rig.Director.WatchdogAdvances);
    }

    [Fact]
    public void A_killing_hit_turns_the_hit_into_the_death_and_the_body_dissolves_before_the_battle_ends()
    {
        // With 1 health the enemy falls to the first damage, so the story holds a single death
        // record.
        using var stage = new MeleeStage(enemyHp: 1f);
        stage.Play();
        var death = stage.Story.OfType<CharacterDeathRecord>().Single();
        stage.RunUntilPlayed(death);
        // Runs just past the hit clip's event, the point where the hit must have given way to the
        // death clip.
        stage.Rig.Game.Host.RunFor(HumanoidClips.HitEvent + 0.05f);
        Assert.Equal(CharacterRig.Death, stage.Enemy.AnimatorModule!.AnimationState.GetCurrent(0)!.Animation.Name);
        // The death record waits for the body to be down.
        Assert.Empty(stage.Rig.Ends);

        // Steps for at most 600 frames, ten seconds, so a battle that never ends fails the next
        // check instead of hanging.
        for (var i = 0; i < 600 && stage.Rig.Ends.Count == 0; i++) stage.Rig.Game.Host.Step(Frame);
        Assert.Equal([true], stage.Rig.Ends);
        Assert.False(stage.Enemy.IsShown);
        // IsShown is already false when the battle ends, but the body object is given another half
        // second to finish dissolving before it must be inactive.
        stage.Rig.Game.Host.RunFor(0.5f);
        Assert.False(stage.Enemy.Graph.GameObject.ActiveSelf);
        Assert.Equal(0, stage.Rig.Director!.WatchdogAdvances);
    }

    /// <summary>The hero alone against one pooled enemy, both with bodies, in a battle that the simulation writes.</summary>
    private sealed class MeleeStage : IDisposable
    {
        private readonly Dictionary<StoryRecordBase, long> _frames = [];

        public MeleeStage(float enemyHp)
        {
            Rig = new PlaybackRig(withDirector: true, withStageVisuals: true);
            // The speed is written before the duration is read, because the duration comes from
            // the same preferences. Otherwise the expected times could depend on a default.
            BattleSpeedSettings.Write(Rig.Game.Preferences, BattleSpeedEnum.X_1);
            Duration = BattleSpeedSettings.BattleDuration(Rig.Game.Preferences);
            var characters = Rig.Battle.Characters;
            HeroCharacter = characters.CreateHero();
            var enemy = characters.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, enemyHp, 0f, 0f);
            Hero = new GameObject(Rig.Game.Context, "Nuvik").AddComponent<NuvikVisual>();
            Enemy = Rig.Pool!.GetProp(EnemyManager.PoolId(CharacterIdEnum.OFFICIER_SNATCH)).GetComponent<DefaultEnemyVisual>()!;
            // The instance ids connect each figure to its simulated character, so that records
            // reach the right body.
            Hero.InstanceId = HeroCharacter.InstanceId;
            Enemy.InstanceId = enemy.InstanceId;
            Hero.Transform.Position = new System.Numerics.Vector3(HomeX, 0f, 0f);
            Enemy.Transform.Position = new System.Numerics.Vector3(3f, 0f, 0f);
            Hero.PrepareCharacter(1000f);
            Enemy.PrepareCharacter(enemyHp);
            Rig.Battle.UnitSource = () => [new Dayfarer.Game.Battle.Units.Unit(HeroCharacter, Dayfarer.Game.Battle.Units.BattleSideEnum.PLAYER_SIDE, Hero), new Dayfarer.Game.Battle.Units.Unit(enemy, Dayfarer.Game.Battle.Units.BattleSideEnum.ENEMY_SIDE, Enemy)];
            // Notes the frame and the hero's position at the moment a record becomes current. At()
            // and HeroXWhen answer from these notes, so they fail for a record that has not played
            // yet.
            SignalHub.Get<NextRecordSignal>(Rig.Game.Context).RegisterListener(a =>
            {
                _frames[a.CurrentRecord!] = Rig.Game.Context.Time.FrameCount;
                HeroXWhen[a.CurrentRecord!] = Hero.Transform.Position.X;
            }, -90);
        }

        public float HomeX => -2f;

        public PlaybackRig Rig { get; }
        public CharacterBase HeroCharacter { get; }
        public NuvikVisual Hero { get; }
        public DefaultEnemyVisual Enemy { get; }
        public float Duration { get; }
        public float Anchor { get; private set; }
        public List<StoryRecordBase> Story { get; private set; } = [];
        public Dictionary<StoryRecordBase, float> HeroXWhen { get; } = [];

        /// <summary>
        /// Reads the anchor while the enemy stands at its starting place, lets the simulation write
        /// the story, then steps until playback is running or 600 frames have passed.
        /// </summary>
        public void Play()
        {
            Anchor = Enemy.PositionsHelper.GetAttackPosition().X;
            Rig.Battle.InitializeBattle();
            Story = Rig.Battle.Registery!;
            for (var i = 0; i < 600 && !Rig.Player.BattleStoryState; i++) Rig.Game.Host.Step(Frame);
        }

        public float At(StoryRecordBase record) => _frames[record] * Frame;

        public void RunUntilPlayed(StoryRecordBase record)
        {
            // Allows 3600 frames, one minute of play, before the failure names the record that
            // never came up.
            for (var i = 0; i < 60 * 60 && !_frames.ContainsKey(record); i++) Rig.Game.Host.Step(Frame);
            Assert.True(_frames.ContainsKey(record), $"the {record.RecordType} record {record.Index} was never played");
        }

        public void Dispose() => Rig.Dispose();
    }
}
