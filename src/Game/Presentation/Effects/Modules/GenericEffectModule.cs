using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Records;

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
    private readonly CharacterEffectModules _modules;
    private readonly EffectManager _manager;

    internal GenericEffectModule(CharacterEffectModules modules, EffectManager manager)
    {
        _modules = modules;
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

    // The visual has taken hold once it is shown (its start is played at once), so the START is
    // announced right after; an effect already shown or not to be had is announced all the same.
    private void Start(EffectChangeRecord effect)
    {
        if (Shown(effect.EffectId) is null) Show(effect.EffectId);
        _manager.RaiseEffectStart(effect);
    }

    private void Show(EffectIdEnum effectId)
    {
        _effectsMap.Remove(effectId);
        if (_modules.Show(EffectManager.EffectName(effectId), loop: true) is { } visual) _effectsMap[effectId] = ShownEffect.Of(visual);
    }
}
