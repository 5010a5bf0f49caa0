/*
 * Measures the bytes allocated while weapons fly, effects play and each frame is both updated and
 * drawn, and expects none. Launch puts long flights in the air, a few warm-up frames run, and then
 * Frame is repeated between two readings of the thread's allocation counter. The closing checks
 * make sure that the measured frames had something to update and draw.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Presentation.Effects;
using Dayfarer.Game.Presentation.Weapons;
using Dayfarer.Game.Presentation.Weapons.Visuals;

namespace Dayfarer.Game.Tests.Presentation.Weapons;

public class WeaponFrameAllocationTests
{
    [Fact]
    public void Frames_with_weapons_in_flight_and_effects_playing_updated_and_drawn_allocate_nothing()
    {
        using var stage = new WeaponStage();
        new GameObject(stage.Game.Context, "Camera").AddComponent<Dayfarer.Engine.World.Camera>().OrthographicSize = 9.6f;
        WeaponIdEnum[] flying = [WeaponIdEnum.DAGGER, WeaponIdEnum.SWORD_CHI, WeaponIdEnum.FIRE_CRACKER, WeaponIdEnum.FLAME_STRIKE];
        foreach (var id in flying) Launch(stage, id)?.Move(true, null);
        foreach (var name in new[] { "burn", "shield" })
        {
            var effect = stage.Effects.GetVisualEffect(name)!;
            effect.Initialize(new EffectInitializeArgs { EffectSignals = new WeaponAndEffectSignals(), AttachedCharacter = stage.EnemyFigure });
            effect.Transform.SetParent(stage.EnemyFigure.Graph);
        }
        var renderer = new GameFrameRenderer(RgbaColor.Black) { MeasureWithSurface = false };
        var surface = new CountingDrawSurface();
        // Warm-up frames keep the one-time allocations of first use, such as caches and growing
        // buffers, out of the measurement.
        for (var i = 0; i < 10; i++) Frame(stage, renderer, surface);

        // The counter covers the current thread alone, and nothing but the frame loop may stand
        // between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) Frame(stage, renderer, surface);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The pattern also accepts a null component, so entries whose first copy is no weapon
        // visual pass; a weapon visual there must still be flying.
        Assert.All(stage.Pool.LevelPropPool.Where(p => p.Pool.UsedItems.Count > 0), p => Assert.True(p.Pool.UsedItems[0].GetComponent<WeaponVisualBase>() is not { IsFlying: false }));
        Assert.True(surface.Calls > 0);
    }

    private static WeaponVisualBase? Launch(WeaponStage stage, WeaponIdEnum id)
    {
        var visual = stage.Weapons.GetWeapon(id);
        // A flight of 20 s outlasts the 130 steps, about 2.2 s, so no landing or return to the
        // pool falls inside the measurement.
        visual?.Initialize(new WeaponInitializeArgs
        {
            PositionArgs = new PositionArgs { StartPosCoordinate = new Vector2(0, 1.5f), TargetPosCoordinate = new Vector2(WeaponStage.EnemyX, 1.5f) },
            WeaponSignals = new WeaponAndEffectSignals(),
            TargetVisualPosition = new Vector3(WeaponStage.EnemyX, 0, 0),
            FlightDuration = 20f,
        });
        return visual;
    }

    private static void Frame(WeaponStage stage, GameFrameRenderer renderer, CountingDrawSurface surface)
    {
        stage.Game.Host.Step();
        renderer.Render(stage.Game.Context, surface);
    }
}
