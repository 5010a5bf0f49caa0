using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Presentation.Weapons.Visuals;

namespace Dayfarer.Game.Presentation.Weapons.Modules;

/// <summary>
/// A character's weapons on screen: on each of its own weapon triggers the bolt, molotov and default
/// modules each decide whether to show it; any other record of the character lets a kept shock end.
/// Landing a hit is reported to the weapon manager.
/// </summary>
public sealed class WeaponModule : IDisposable
{
    private readonly Action<NextRecordSignalArgs> _recordActionCallback;
    private SkillIdEnum _triggerSkill;
    private WeaponIdEnum _weaponId;

    internal WeaponModule(CharacterVisualBase owner, WeaponManager manager)
    {
        Owner = owner ?? throw new ArgumentNullException(nameof(owner));
        Manager = manager ?? throw new ArgumentNullException(nameof(manager));
        ElectricShock = new ElectricShockModule(this);
        Molotov = new MolotovModule(this);
        Default = new DefaultModule(this);
        _recordActionCallback = RecordActionCallback;
        owner.RecordActionSignal.RegisterListener(_recordActionCallback, SignalOrders.Default);
    }

    public CharacterVisualBase Owner { get; }

    public WeaponManager Manager { get; }

    public ElectricShockModule ElectricShock { get; }

    public MolotovModule Molotov { get; }

    public DefaultModule Default { get; }

    /// <summary>The trigger skill of the trigger being shown; BLANK once its hit has landed.</summary>
    public SkillIdEnum TriggerSkill => _triggerSkill;

    public WeaponIdEnum WeaponId => _weaponId;

    public void Dispose()
    {
        Owner.RecordActionSignal.UnregisterListener(_recordActionCallback);
        ElectricShock.Abandon();
    }

    /// <summary>A new story starts: nothing of the last one is kept.</summary>
    internal void StoryStart()
    {
        ElectricShock.Abandon();
        _triggerSkill = SkillIdEnum.BLANK;
    }

    internal void OnComplete(WeaponTriggerRecord trigger, WeaponVisualBase visual)
    {
        _triggerSkill = SkillIdEnum.BLANK;
        Manager.RaiseImpact(new WeaponImpactArgs(trigger, visual));
    }

    private void RecordActionCallback(NextRecordSignalArgs args)
    {
        if (args.CurrentRecord is WeaponTriggerRecord trigger)
        {
            _triggerSkill = trigger.TriggerSkillId;
            _weaponId = trigger.WeaponBase.WeaponId;
            ElectricShock.Initialize(trigger);
            Molotov.Initialize(trigger);
            Default.Initialize(trigger);
            return;
        }
        ElectricShock.Reset();
        Molotov.Reset();
        Default.Reset();
    }
}
