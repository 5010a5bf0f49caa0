using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Presentation.Animation;
using Dayfarer.Game.Presentation.Weapons.Visuals;

namespace Dayfarer.Game.Presentation.Weapons.Modules;

/// <summary>
/// The flame strike: the thrower plays its molotov throw; the bottle appears in its hand at the
/// throw's spawn moment and leaves at its throw moment (both at once for a figure without a body, or
/// at the end of a throw cut short). The story waits on the trigger until the bottle bursts.
/// </summary>
public sealed class MolotovModule : ModuleWeaponBase
{
    private readonly Action<TrackEntry, AnimationEvent> _onThrowEvent;
    private readonly Action<TrackEntry> _onThrowEnd;
    private TrackEntry? _throw;
    private Molotov? _bottle;
    private bool _spawned;
    private bool _thrown;

    public MolotovModule(WeaponModule module) : base(module)
    {
        _onThrowEvent = OnThrowEvent;
        _onThrowEnd = OnThrowEnd;
    }

    /// <summary>The bottle of the throw under way, from its spawn until it has been thrown.</summary>
    public Molotov? Bottle => _thrown ? null : _bottle;

    public override void Initialize(WeaponTriggerRecord record)
    {
        base.Initialize(record);
        if (WeaponId != WeaponIdEnum.FLAME_STRIKE || !Locate(record)) return;
        StopWatching();
        _bottle = null;
        _spawned = false;
        _thrown = false;
        HoldBeat(record);
        _throw = StartThrow();
        if (_throw is null)
        {
            Throw();
            return;
        }
        _throw.Event += _onThrowEvent;
        _throw.Complete += _onThrowEnd;
        _throw.End += _onThrowEnd;
    }

    private TrackEntry? StartThrow()
    {
        var owner = Module.Owner;
        if (owner.AnimatorModule is not { } animator || !owner.IsShown) return null;
        try
        {
            return animator.AttackAnimations.MolotovAttack().TrackEntry;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or KeyNotFoundException)
        {
            owner.Context.Log.Error($"'{owner.GameObject.Name}' cannot play its molotov throw; the bottle flies at once.\n{e.Message}");
            return null;
        }
    }

    private void OnThrowEvent(TrackEntry entry, AnimationEvent e)
    {
        switch (CharacterAnimatorGenerics.EventNameToType(e.Name))
        {
            case CharacterAnimationEventTypeEnum.SPAWN_ITEM:
                Spawn();
                break;
            case CharacterAnimationEventTypeEnum.THROW_ITEM:
                Throw();
                break;
        }
    }

    // A throw replaced or ended before its moments still throws: the hit must land.
    private void OnThrowEnd(TrackEntry entry)
    {
        StopWatching();
        Throw();
    }

    private void Spawn()
    {
        if (_spawned) return;
        _spawned = true;
        _bottle = Play(holdBeat: false) as Molotov;
        // Nothing to show: the story goes on by playback's own timing.
        if (_bottle is null) ReleaseBeat();
    }

    private void Throw()
    {
        Spawn();
        if (_thrown || _bottle is null) return;
        _thrown = true;
        _bottle.Move(true, null);
    }

    private void StopWatching()
    {
        if (_throw is not { } entry) return;
        _throw = null;
        entry.Event -= _onThrowEvent;
        entry.Complete -= _onThrowEnd;
        entry.End -= _onThrowEnd;
    }
}
