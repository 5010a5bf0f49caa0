using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Presentation.Weapons;

namespace Dayfarer.Game.Presentation.Effects.Modules;

/// <summary>
/// The status effects shown on one character: a START shows the effect's looping visual on the
/// character's body (once per effect id), an END plays its end. What it keeps is emptied when the
/// character dies and when a battle starts or ends, and a kept visual is only touched while it is still
/// the showing it was given, so a pooled visual now on someone else is never ended from here.
/// </summary>
public sealed class GenericEffectModule
{
    private readonly Dictionary<EffectIdEnum, ShownEffect> _effectsMap = [];
    private readonly EffectManager _manager;
    private readonly CharacterVisualBase _owner;

    internal GenericEffectModule(CharacterVisualBase owner, EffectManager manager)
    {
        _owner = owner;
        _manager = manager;
    }

    /// <summary>The effect visual shown for an id on this character now, if any.</summary>
    public EffectVisualBase? Shown(EffectIdEnum effectId) =>
        _effectsMap.TryGetValue(effectId, out var shown) && shown.IsCurrent ? shown.Visual : null;

    internal void RecordAction(StoryRecordBase record)
    {
        if (record is not EffectChangeRecord effect || BattleStoryPlayerManager.Singleton is not { BattleStart: true }) return;
        switch (effect.EffectRecordType)
        {
            case EffectRecordTypeEnum.END:
                if (Shown(effect.EffectId) is { } visual) visual.Complete();
                _effectsMap.Remove(effect.EffectId);
                break;
            case EffectRecordTypeEnum.DAMAGE:
                // The carrier's hit animation shows the tick.
                break;
            default:
                Start(effect);
                break;
        }
    }

    /// <summary>Ends every effect shown here (a battle is over) and forgets them.</summary>
    internal void CompleteAll()
    {
        foreach (var shown in _effectsMap.Values)
        {
            if (shown.IsCurrent) shown.Visual.Complete();
        }
        _effectsMap.Clear();
    }

    /// <summary>Forgets every effect; the visuals went back with the character's death.</summary>
    internal void Clear() => _effectsMap.Clear();

    private void Start(EffectChangeRecord effect)
    {
        if (Shown(effect.EffectId) is not null)
        {
            _manager.RaiseEffectStart(effect);
            return;
        }
        _effectsMap.Remove(effect.EffectId);
        var visual = _manager.GetVisualEffect(EffectManager.EffectName(effect.EffectId));
        if (visual is null)
        {
            _manager.RaiseEffectStart(effect);
            return;
        }
        var signals = new WeaponAndEffectSignals();
        signals.OnMoveStartSignal.RegisterListener(_ => _manager.RaiseEffectStart(effect), 0);
        var graph = _owner.Graph;
        visual.Initialize(new EffectInitializeArgs
        {
            Loop = true,
            EffectSignals = signals,
            StartPos = new System.Numerics.Vector2(graph.Position.X, graph.Position.Y),
            AttachedCharacter = _owner,
        });
        visual.Transform.SetParent(graph);
        _effectsMap[effect.EffectId] = ShownEffect.Of(visual);
    }
}
