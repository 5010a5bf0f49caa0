using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Presentation.Weapons;

namespace Dayfarer.Game.Presentation.Effects.Modules;

/// <summary>
/// The effect modules of one character's figure, listening to its own records once a battle has
/// started, to its death and to the battle's end.
/// </summary>
public sealed class CharacterEffectModules : IDisposable
{
    private readonly EffectManager _manager;
    private readonly Action<NextRecordSignalArgs> _recordActionCallback;
    private readonly Action<Empty> _deathCallback;
    private readonly Action<Empty> _battleCompleteCallback;

    internal CharacterEffectModules(CharacterVisualBase owner, EffectManager manager)
    {
        Owner = owner ?? throw new ArgumentNullException(nameof(owner));
        _manager = manager ?? throw new ArgumentNullException(nameof(manager));
        Generic = new GenericEffectModule(this, manager);
        Heal = new HealEffectModule(this);
        Shield = new ShieldEffectModule(this);
        _recordActionCallback = RecordActionCallback;
        _deathCallback = CharacterDeathCallback;
        _battleCompleteCallback = BattleCompleteCallback;
        owner.RecordActionSignal.RegisterListener(_recordActionCallback, SignalOrders.Default);
        owner.CharacterDeathSignal.RegisterListener(_deathCallback, SignalOrders.Default);
        owner.BattleCompleteSignal.RegisterListener(_battleCompleteCallback, SignalOrders.Default);
    }

    public CharacterVisualBase Owner { get; }

    public GenericEffectModule Generic { get; }

    public HealEffectModule Heal { get; }

    public ShieldEffectModule Shield { get; }

    public void Dispose()
    {
        Owner.RecordActionSignal.UnregisterListener(_recordActionCallback);
        Owner.CharacterDeathSignal.UnregisterListener(_deathCallback);
        Owner.BattleCompleteSignal.UnregisterListener(_battleCompleteCallback);
    }

    /// <summary>Shows an effect on the figure's body, where it moves with it; effects never hold playback.</summary>
    internal EffectVisualBase? Show(string name, bool loop)
    {
        var visual = _manager.GetVisualEffect(name);
        if (visual is null) return null;
        visual.Initialize(new EffectInitializeArgs { Loop = loop, EffectSignals = new WeaponAndEffectSignals(), AttachedCharacter = Owner });
        visual.Transform.SetParent(Owner.Graph);
        visual.Transform.LocalPosition = default;
        return visual;
    }

    /// <summary>A new story: whatever an earlier battle left on this figure goes.</summary>
    internal void StoryStart()
    {
        Generic.CompleteAll();
        Shield.Complete();
    }

    private void RecordActionCallback(NextRecordSignalArgs args)
    {
        if (args.CurrentRecord is not { } record) return;
        switch (record)
        {
            case EffectChangeRecord:
                Generic.RecordAction(record);
                break;
            case StatChangeRecord stat when BattleStoryPlayerManager.Singleton is { BattleStart: true }:
                Heal.StatChangeEffects(stat);
                Shield.StatChangeEffects(stat);
                break;
            case CriticDamageRecord or BasicDamageRecord or ElementalDamageRecord:
                Shield.Hit();
                break;
        }
    }

    // The visuals release themselves on the death; nothing kept here may point at them any more.
    private void CharacterDeathCallback(Empty _)
    {
        Generic.Clear();
        Shield.Complete();
    }

    private void BattleCompleteCallback(Empty _)
    {
        Shield.Complete();
        Generic.CompleteAll();
    }
}
