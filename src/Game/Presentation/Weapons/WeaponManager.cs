using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Presentation.Weapons.Modules;
using Dayfarer.Game.Presentation.Weapons.Visuals;

namespace Dayfarer.Game.Presentation.Weapons;

/// <summary>
/// Hands out the pooled weapon visuals by weapon id and gives every battle figure its weapon module
/// when a story starts, so each character shows its own triggers. It announces every landed hit.
/// </summary>
public sealed class WeaponManager : SerializedMonoSingleton<WeaponManager>
{
    private static readonly string[] PropIds = BuildPropIds();

    private readonly Dictionary<CharacterVisualBase, WeaponModule> _modules = [];
    private BattleStoryStartSignal? _battleStoryStartSignal;

    /// <summary>Raised when a shown weapon visual lands the hit of its trigger.</summary>
    public ActionSignal<WeaponImpactArgs> ImpactSignal { get; } = new();

    /// <summary>The prop id of a weapon's visual: the daggers share one, the melee and unknown ids take "basic".</summary>
    public static string GetWeaponId(WeaponIdEnum weaponId) =>
        (uint)weaponId < (uint)PropIds.Length ? PropIds[(int)weaponId] : PropIds[(int)WeaponIdEnum.BASIC];

    /// <summary>An active visual for the weapon from the level pool, or null (the pool logged why) when its prop is missing.</summary>
    public WeaponVisualBase? GetWeapon(WeaponIdEnum weaponId)
    {
        if (LevelPropsPoolManager.Singleton is not { } pool)
        {
            Context.Log.Error("No level prop pool to take a weapon visual from.");
            return null;
        }
        var id = GetWeaponId(weaponId);
        try
        {
            var prop = pool.GetProp(id);
            if (prop.GetComponent<WeaponVisualBase>() is { } visual) return visual;
            Context.Log.Error($"The prop '{id}' carries no weapon visual.");
            pool.Release(id, prop);
            return null;
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The weapon module of a figure, made the first time it is asked for.</summary>
    public WeaponModule ModuleOf(CharacterVisualBase visual)
    {
        ArgumentNullException.ThrowIfNull(visual);
        if (!_modules.TryGetValue(visual, out var module))
        {
            module = new WeaponModule(visual, this);
            _modules.Add(visual, module);
        }
        return module;
    }

    /// <summary>The figure of a battle character: the battle's own, else one of the figures with a weapon module.</summary>
    public CharacterVisualBase? FindVisual(int instanceId)
    {
        if (BattleStoryManager.Singleton?.TryGetVisualCharacter(instanceId) is { } visual) return visual;
        foreach (var owner in _modules.Keys)
        {
            if (owner.InstanceId == instanceId && owner.IsActiveAndEnabled) return owner;
        }
        return null;
    }

    internal void RaiseImpact(WeaponImpactArgs args) => ImpactSignal.Raise(args);

    protected override void OnEnable()
    {
        _battleStoryStartSignal ??= SignalHub.Get<BattleStoryStartSignal>(Context);
        _battleStoryStartSignal.RegisterListener(BattleStoryStartCallback, SignalOrders.Default);
    }

    protected override void OnDisable() => _battleStoryStartSignal?.UnregisterListener(BattleStoryStartCallback);

    protected override void OnDestroy()
    {
        foreach (var module in _modules.Values) module.Dispose();
        _modules.Clear();
    }

    private static string[] BuildPropIds()
    {
        var ids = new string[(int)WeaponIdEnum.THUNDERSTORM + 1];
        for (var i = 0; i < ids.Length; i++)
        {
            var weapon = (WeaponIdEnum)i;
            var named = weapon switch
            {
                WeaponIdEnum.RAGE or WeaponIdEnum.BOLT or WeaponIdEnum.SPEAR or WeaponIdEnum.FLAME_STRIKE or WeaponIdEnum.FLAME_WAVE
                    or WeaponIdEnum.ICY_SPIKES or WeaponIdEnum.SWORD_CHI or WeaponIdEnum.FIRE_CRACKER or WeaponIdEnum.THUNDERSTORM => weapon,
                WeaponIdEnum.DAGGER or WeaponIdEnum.HEALING_DAGGER or WeaponIdEnum.RAGE_DAGGER or WeaponIdEnum.BOLT_DAGGER
                    or WeaponIdEnum.POISON_DAGGER => WeaponIdEnum.DAGGER,
                _ => WeaponIdEnum.BASIC,
            };
            ids[i] = GenericMethods.CheckSpecialCharacters(named.ToString().ToLowerInvariant());
        }
        return ids;
    }

    // Every figure of the battle has its module listening before the story's first record plays.
    private void BattleStoryStartCallback(BattleStoryStartSignalArgs args)
    {
        foreach (var module in _modules.Values) module.StoryStart();
        if (BattleStoryManager.Singleton is not { } battle) return;
        foreach (var unit in battle.BattleUnits)
        {
            if (unit.CharacterVisual is { } visual) ModuleOf(visual);
        }
    }
}
