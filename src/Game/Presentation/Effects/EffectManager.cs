using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Core;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Presentation.Effects.Modules;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Visuals;

namespace Dayfarer.Game.Presentation.Effects;

/// <summary>
/// Hands out the pooled effect visuals by name and gives every battle figure its effect modules when
/// a story starts. A visual that cannot be had is logged and shown as nothing: it never throws into
/// the playing of a record. It announces once per status-effect START when that effect has taken hold
/// (or could not be shown), the moment that record may move on.
/// </summary>
public sealed class EffectManager : MonoSingleton<EffectManager>
{
    private static readonly string[] EffectNames = BuildEffectNames();

    private readonly Dictionary<CharacterVisualBase, CharacterEffectModules> _modules = [];
    private BattleStoryStartSignal? _battleStoryStartSignal;

    /// <summary>Raised once for each status-effect START record played after the battle's start.</summary>
    public ActionSignal<EffectChangeRecord> EffectStartSignal { get; } = new();

    /// <summary>The pool name of a status effect's visual.</summary>
    public static string EffectName(EffectIdEnum effectId) =>
        (uint)effectId < (uint)EffectNames.Length ? EffectNames[(int)effectId] : PoolName(effectId.ToString());

    /// <summary>The pool id a visual name is kept under: lower case, whatever the device's culture.</summary>
    public static string PoolName(string name) => GenericMethods.CheckSpecialCharacters(name.ToLowerInvariant());

    /// <summary>An active effect visual for the name, or null (logged) when the pool has none.</summary>
    public EffectVisualBase? GetVisualEffect(string effectId)
    {
        ArgumentNullException.ThrowIfNull(effectId);
        var id = PoolName(effectId);
        if (LevelPropsPoolManager.Singleton is not { } pool)
        {
            Context.Log.Error($"No level prop pool to take the effect visual '{id}' from.");
            return null;
        }
        try
        {
            var prop = pool.GetProp(id);
            if (prop.GetComponent<EffectVisualBase>() is { } visual) return visual;
            Context.Log.Error($"The prop '{id}' carries no effect visual.");
            pool.Release(id, prop);
            return null;
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            // The pool has logged the cause; the effect is simply not shown and playback goes on.
            return null;
        }
    }

    /// <summary>The effect modules of a figure, made the first time they are asked for.</summary>
    public CharacterEffectModules ModulesOf(CharacterVisualBase visual)
    {
        ArgumentNullException.ThrowIfNull(visual);
        if (!_modules.TryGetValue(visual, out var modules))
        {
            modules = new CharacterEffectModules(visual, this);
            _modules.Add(visual, modules);
        }
        return modules;
    }

    internal void RaiseEffectStart(EffectChangeRecord record) => EffectStartSignal.Raise(record);

    protected override void OnEnable()
    {
        _battleStoryStartSignal ??= SignalHub.Get<BattleStoryStartSignal>(Context);
        _battleStoryStartSignal.RegisterListener(BattleStoryStartCallback, SignalOrders.Default);
    }

    protected override void OnDisable() => _battleStoryStartSignal?.UnregisterListener(BattleStoryStartCallback);

    protected override void OnDestroy()
    {
        foreach (var modules in _modules.Values) modules.Dispose();
        _modules.Clear();
    }

    private static string[] BuildEffectNames()
    {
        var names = new string[(int)EffectIdEnum.STUN + 1];
        for (var i = 0; i < names.Length; i++) names[i] = PoolName(((EffectIdEnum)i).ToString());
        return names;
    }

    private void BattleStoryStartCallback(BattleStoryStartSignalArgs args)
    {
        foreach (var modules in _modules.Values) modules.StoryStart();
        if (BattleStoryManager.Singleton is not { } battle) return;
        foreach (var unit in battle.BattleUnits)
        {
            if (unit.CharacterVisual is { } visual) ModulesOf(visual);
        }
    }
}
