using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.World;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Art.Characters;
using Dayfarer.Game.Presentation.Camera;
using Dayfarer.Game.Presentation.Effects;
using Dayfarer.Game.Presentation.Parallax;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Presentation.Weapons;
using Dayfarer.Game.Presentation.Weapons.Visuals;

namespace Dayfarer.Desktop.Tests.Battle;

/// <summary>
/// A still battle on the road as the run's camera frames it: the hero (with a shield) and the master
/// on the left, two enemies on the right (one burning under rising ice spikes, one stunned), and a
/// dagger, a sword chi, a molotov and a fire cracker on their way, launched together with different
/// flight times so that a shot after <see cref="ShotSeconds"/> finds each part-way.
/// </summary>
internal static class WeaponsShowcase
{
    public const float ShotSeconds = 2f;

    public static void Build(EngineContext context)
    {
        var cameraRoot = new GameObject(context, "Camera");
        cameraRoot.Transform.Position = new Vector3(0f, GameCameraManager.RigHeight + GameCameraManager.GameCameraY, 0f);
        cameraRoot.AddComponent<Camera>().OrthographicSize = GameCameraManager.OrthographicSize;
        ParallaxStage.Build(context, 0f);

        var managers = new GameObject(context, "Managers");
        managers.SetActive(false);
        var pool = managers.AddComponent<LevelPropsPoolManager>();
        WeaponVisualTemplates.Register(context, pool.LevelEditorConfig);
        EffectVisualTemplates.Register(context, pool.LevelEditorConfig);
        var weapons = managers.AddComponent<WeaponManager>();
        var effects = managers.AddComponent<EffectManager>();
        managers.AddComponent<GameManager>();
        managers.AddComponent<Starter>().Launch = () => Launch(context, weapons, effects);
        managers.SetActive(true);
    }

    private static void Launch(EngineContext context, WeaponManager weapons, EffectManager effects)
    {
        var rigs = ArtCatalog.Characters();
        var hero = Figure<NuvikVisual>(context, rigs[0], -3.6f, true);
        var master = Figure<MasterVisual>(context, rigs[1], -1.9f, true);
        var near = Figure<DefaultEnemyVisual>(context, rigs[2], 1.6f, false);
        var far = Figure<DefaultEnemyVisual>(context, rigs[3], 3.7f, false);

        Throw(weapons, WeaponIdEnum.DAGGER, hero, near, 4.5f);
        Throw(weapons, WeaponIdEnum.SWORD_CHI, hero, near, 3.4f);
        Throw(weapons, WeaponIdEnum.FLAME_STRIKE, master, far, 3.6f)?.Move(true, null);
        Throw(weapons, WeaponIdEnum.FIRE_CRACKER, master, far, 4f);
        // The spikes' damage frame comes 0.18 s into their clip: started half a second before the shot, they stand tall.
        Throw(weapons, WeaponIdEnum.ICY_SPIKES, hero, near, ShotSeconds - 0.5f + 0.18f);
        Wear(effects, "shield", hero);
        Wear(effects, nameof(EffectIdEnum.BURN), near);
        Wear(effects, nameof(EffectIdEnum.STUN), far);
    }

    private static T Figure<T>(EngineContext context, CharacterRig rig, float x, bool party) where T : CharacterVisualBase, new()
    {
        var figure = new GameObject(context, rig.Id).AddComponent<T>();
        figure.Transform.Position = new Vector3(x, 0f, 0f);
        if (!party) figure.Mirror(false);
        figure.Rig = rig;
        return figure;
    }

    private static WeaponVisualBase? Throw(WeaponManager weapons, WeaponIdEnum id, CharacterVisualBase from, CharacterVisualBase to, float seconds)
    {
        var visual = weapons.GetWeapon(id);
        visual?.Initialize(new WeaponInitializeArgs
        {
            PositionArgs = new PositionArgs { StartPosCoordinate = WeaponAnchors.Start(from, id), TargetPosCoordinate = WeaponAnchors.Target(to, id) },
            WeaponSignals = new WeaponAndEffectSignals(),
            HitWeapon = null,
            TargetVisualPosition = to.Transform.Position,
            FlightDuration = seconds,
        });
        return visual;
    }

    private static void Wear(EffectManager effects, string name, CharacterVisualBase on)
    {
        var visual = effects.GetVisualEffect(name);
        if (visual is null) return;
        visual.Initialize(new EffectInitializeArgs { Loop = true, EffectSignals = new WeaponAndEffectSignals(), AttachedCharacter = on });
        visual.Transform.SetParent(on.Graph);
        visual.Transform.LocalPosition = default;
    }

    /// <summary>Sets the game running and launches everything on the first frame.</summary>
    private sealed class Starter : Component
    {
        private bool _done;

        public Action? Launch { get; set; }

        protected override void Update()
        {
            if (_done) return;
            _done = true;
            GameManager.Singleton?.ChangeTimeScale(1f);
            Launch?.Invoke();
        }
    }
}
