using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Presentation.Playback;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Presentation.Weapons.Visuals;

namespace Dayfarer.Game.Presentation.Weapons.Modules;

/// <summary>One way a character's weapon module shows a trigger: which visual, from where to where.</summary>
public abstract class ModuleWeaponBase
{
    private readonly Action<Empty> _onComplete;
    private PlaybackHold _hold;
    private WeaponAndEffectSignals? _signals;

    protected ModuleWeaponBase(WeaponModule module)
    {
        Module = module ?? throw new ArgumentNullException(nameof(module));
        _onComplete = OnVisualComplete;
    }

    protected WeaponModule Module { get; }

    protected CharacterVisualBase? Target { get; private set; }

    protected WeaponTriggerRecord? Record { get; private set; }

    protected WeaponIdEnum WeaponId { get; private set; }

    /// <summary>
    /// The trigger whose hit the shown visual will land. Later triggers of the same character (its melee
    /// strikes, say) may come before the visual lands, and must not take its landing.
    /// </summary>
    protected WeaponTriggerRecord? ShownTrigger { get; set; }

    /// <summary>The visual shown for the last trigger, while it is out.</summary>
    protected WeaponVisualBase? WeaponVisual { get; private set; }

    public virtual void Initialize(WeaponTriggerRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Record = record;
        WeaponId = record.WeaponBase.WeaponId;
    }

    public virtual void Reset() { }

    /// <summary>
    /// Shows the trigger's visual from the owner to the target, holding the story on the trigger until
    /// the visual lands its hit (unless the beat is held already); nothing when either figure or the
    /// visual is missing, and then playback's own timing stands in.
    /// </summary>
    protected WeaponVisualBase? Play(bool holdBeat = true)
    {
        if (Record is not { } record || !Locate(record)) return null;
        var visual = Module.Manager.GetWeapon(WeaponId);
        if (visual is null) return null;
        if (holdBeat) HoldBeat(record);
        WeaponVisual = visual;
        ShownTrigger = record;
        visual.Initialize(Arguments(record, NewSignals()));
        return visual;
    }

    /// <summary>Finds the target's figure of the record.</summary>
    protected bool Locate(WeaponTriggerRecord record)
    {
        Target = Module.Manager.FindVisual(record.Target.InstanceId);
        return Target is not null;
    }

    /// <summary>Keeps the story on <paramref name="record"/> until this module's visual lands its hit.</summary>
    protected void HoldBeat(WeaponTriggerRecord record)
    {
        ReleaseBeat();
        _hold = BattlePlaybackDirector.Singleton?.Hold(record) ?? default;
    }

    protected void ReleaseBeat()
    {
        var hold = _hold;
        _hold = default;
        hold.Release();
    }

    // Only the latest showing is heard: a visual still out from an earlier one (the story moved on
    // without it) would otherwise land its hit as this trigger's and let this trigger's hold go.
    private WeaponAndEffectSignals NewSignals()
    {
        _signals?.OnCompleteSignal.UnregisterListener(_onComplete);
        var signals = new WeaponAndEffectSignals();
        signals.OnCompleteSignal.RegisterListener(_onComplete, 0);
        _signals = signals;
        return signals;
    }

    private WeaponInitializeArgs Arguments(WeaponTriggerRecord record, WeaponAndEffectSignals signals)
    {
        var owner = Module.Owner;
        var target = Target!;
        var context = owner.Context;
        return new WeaponInitializeArgs
        {
            PositionArgs = new PositionArgs
            {
                StartPosCoordinate = WeaponAnchors.Start(owner, WeaponId),
                TargetPosCoordinate = WeaponAnchors.Target(target, WeaponId),
            },
            WeaponSignals = signals,
            HitWeapon = record.WeaponBase,
            TargetVisualPosition = target.Transform.Position,
            FlightDuration = BattleSpeedSettings.BattleDuration(context.Preferences) + GameGenerics.BattleConfig.GetWeaponAdjustDuration(WeaponId),
        };
    }

    private void OnVisualComplete(Empty _)
    {
        if (ShownTrigger is { } trigger && WeaponVisual is { } visual) Module.OnComplete(trigger, visual);
        ReleaseBeat();
    }
}
