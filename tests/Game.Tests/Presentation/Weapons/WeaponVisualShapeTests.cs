/*
 * Drives one weapon visual at a time, without a story or playback, and checks its path, rotation,
 * skin and clips. Each test builds its arguments with Args, initialises the visual and steps the
 * stage's host until the visual hides or a frame limit is reached. Landings are counted through
 * the complete signal inside those arguments. The expected positions and times follow from the
 * start, target and duration that the test chose.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Art.Authoring;
using Dayfarer.Game.Presentation.Weapons;
using Dayfarer.Game.Presentation.Weapons.Visuals;
using K = Dayfarer.Game.Presentation.Art.Weapons.WeaponKinds;

namespace Dayfarer.Game.Tests.Presentation.Weapons;

/// <summary>The shapes of single weapon visuals, driven directly on the stage's clock.</summary>
public class WeaponVisualShapeTests
{
    [Fact]
    public void A_molotov_arcs_over_the_middle_of_its_way_and_lands_once_however_many_damage_frames_its_burst_has()
    {
        using var stage = new WeaponStage();
        var b = new RigBuilder("two_blasts");
        b.Bone("root", null);
        b.Clip("start", 0.1f).Build();
        b.Clip("loop", 0.2f).Event(0.1f, K.DamageEvent).Build();
        // The loop holds one damage event and the end clip two, so a visual that landed on each
        // event would be counted more than once.
        b.Clip("end", 0.4f).Event(0.1f, K.DamageEvent).Event(0.3f, K.DamageEvent).Build();
        var art = new SkeletalArt("two_blasts", K.Molotov, b.Data, new Dictionary<string, string> { [K.First] = "start", [K.Loop] = "loop", [K.End] = "end" })
        {
            Looping = new HashSet<string> { K.Loop },
        };
        var molotov = new GameObject(stage.Game.Context, "bottle").AddComponent<Molotov>();
        molotov.Setup(art);
        var (args, landings) = Args(new Vector2(0, 1), new Vector2(6, 1), 1f);
        molotov.Initialize(args);
        molotov.Move(true, null);

        // The middle way point lies halfway along x, (0 + 6) / 2 = 3, and the arc's height above
        // the start's y of 1.
        Assert.Equal(new Vector3(3, 1 + Molotov.ArcHeight, 0), molotov.WayPoints[1]);
        var highest = 0f;
        // 120 steps are 2 s, enough for the 1 s flight and the 0.4 s end clip after it.
        for (var i = 0; i < 120; i++)
        {
            stage.Game.Host.Step();
            highest = MathF.Max(highest, molotov.Transform.Position.Y);
        }

        // Every damage frame used to land the hit again, moving playback on each time.
        Assert.Equal(1, landings());
        // The height is sampled once a step and the peak can fall between two samples, hence the
        // small tolerance.
        Assert.InRange(highest, 1 + Molotov.ArcHeight - 0.05f, 1 + Molotov.ArcHeight + 0.05f);
        Assert.False(molotov.IsShown);
    }

    [Fact]
    public void A_thrown_dagger_turns_to_face_its_target_by_the_end_of_its_flight()
    {
        using var stage = new WeaponStage();
        var knife = stage.Weapons.GetWeapon(WeaponIdEnum.DAGGER) as Knife;
        Assert.NotNull(knife);
        var (args, _) = Args(new Vector2(0, 0), new Vector2(1, 1), 0.5f);
        knife.Initialize(args);
        Assert.Equal(0f, knife.OverrideBone!.Rotation);
        var turned = 0f;
        // Has no frame limit, so it ends only if the knife hides itself. The rotation is read
        // after each step and the last reading is the one at arrival.
        while (knife.IsShown)
        {
            stage.Game.Host.Step();
            turned = knife.OverrideBone.Rotation;
        }

        // From (0, 0) to (1, 1) the direction is 45 degrees. The next check makes sure the
        // skeleton's bone took the angle, not just the override.
        Assert.Equal(45f, turned, 3);
        Assert.Equal(45f, knife.Body.Skeleton.FindBone(knife.Body.Art.OverrideBone!)!.Rotation, 3);
    }

    [Fact]
    public void A_fire_cracker_marks_its_target_climbs_faces_its_way_and_lands_with_the_weapons_adjustment()
    {
        using var stage = new WeaponStage();
        var rocket = stage.Weapons.GetWeapon(WeaponIdEnum.FIRE_CRACKER) as Rocket;
        Assert.NotNull(rocket);
        var (args, landings) = Args(new Vector2(0, 1.5f), new Vector2(6, 1.5f), 0.9f, new Vector3(6, 0, 0));
        rocket.Initialize(args);

        // The marker sits at the target figure's position, y 0, and not at the flight's end point
        // at y 1.5.
        Assert.Equal(new Vector3(6, 0, 0), rocket.Target.Position);
        // The second way point shares the start's x, so the rocket first climbs straight up.
        Assert.Equal(new Vector3(0, 1.5f + Rocket.Rise, 0), rocket.WayPoints[1]);
        Assert.True(rocket.SmokeOn);
        var frames = 0;
        var climbing = false;
        // The limit of 200 lets a rocket that never lands fail the checks below instead of hanging
        // the test.
        while (rocket.IsShown && frames < 200)
        {
            stage.Game.Host.Step();
            frames++;
            // Early on it points up its climb, then down its dive.
            if (frames == 10) climbing = rocket.Graph.LocalRotation is > 45f and < 135f;
        }

        Assert.True(climbing, "the rocket did not face its climb");
        // 0.9 s is 54 steps at 60 a second; up to two more are accepted.
        Assert.InRange(frames, 54, 56);
        Assert.Equal(1, landings());
        Assert.False(rocket.SmokeOn);
        Assert.False(rocket.Marker.Visible);
    }

    [Fact]
    public void A_sword_chi_flies_in_the_skin_of_its_kind_and_ends_its_clip_as_it_arrives()
    {
        using var stage = new WeaponStage();
        stage.TimeScale = 2f;
        var plain = new SwordChi(stage.Hero);
        var super = new SwordChi(stage.Hero);
        // Both weapons were built before the hero had this skill, and only the second is
        // initialised afterwards. The first must keep the plain skin, so the kind is settled on
        // initialising and not when the skin is asked for.
        stage.Hero.CharacterSkills.AddSkill(SkillIdEnum.SUPER_SWORD_CHI);
        super.Initialize(stage.Hero, SkillIdEnum.BLANK);
        Assert.Equal(Slash.SLASH, Slash.SkinFor(plain));
        Assert.Equal(Slash.SLASH_ULTRA, Slash.SkinFor(super));
        // The clip's length is divided by the speed and taken from the flight: 0.5 - 0.3 / 2 =
        // 0.35.
        Assert.Equal(0.35f, Slash.EndDelay(0.5f, 0.3f, 2f), 4);

        var slash = stage.Weapons.GetWeapon(WeaponIdEnum.SWORD_CHI) as Slash;
        Assert.NotNull(slash);
        var (args, _) = Args(new Vector2(0, 1.5f), new Vector2(6, 1.5f), 0.5f, hitWeapon: super);
        slash.Initialize(args);
        Assert.Equal(Slash.SLASH_ULTRA, slash.Body.Skeleton.Skin!.Name);
        var end = slash.Body.Clip(K.End);
        float? endedAt = null;
        while (slash.IsShown)
        {
            stage.Game.Host.Step();
            // Notes only the first step on which the end clip is current; the null check keeps
            // later steps from overwriting it.
            if (endedAt is null && slash.Body.State.GetCurrent(0)?.Animation == end) endedAt = slash.FlightElapsed;
        }

        // The end clip (0.2 s at twice the speed) starts 0.1 s before arrival, so it is over as the crescent lands.
        Assert.NotNull(endedAt);
        Assert.InRange(endedAt.Value, 0.4f - (1f / 60f), 0.4f + (1f / 60f));
    }

    /// <summary>
    /// Builds the arguments of one flight along with a counter of its landings. The count is
    /// returned as a function because it rises while the host steps; a plain number would stay at
    /// 0.
    /// </summary>
    private static (WeaponInitializeArgs Args, Func<int> Landings) Args(Vector2 from, Vector2 to, float seconds, Vector3 targetFigure = default, WeaponBase? hitWeapon = null)
    {
        var landings = 0;
        var signals = new WeaponAndEffectSignals();
        signals.OnCompleteSignal.RegisterListener(_ => landings++, 0);
        var args = new WeaponInitializeArgs
        {
            PositionArgs = new PositionArgs { StartPosCoordinate = from, TargetPosCoordinate = to },
            WeaponSignals = signals,
            HitWeapon = hitWeapon,
            TargetVisualPosition = targetFigure,
            FlightDuration = seconds,
        };
        return (args, () => landings);
    }
}
