using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Presentation.Weapons.Visuals;

namespace Dayfarer.Game.Presentation.Weapons.Modules;

/// <summary>
/// The bolt. A bolt whose story has another bolt trigger three records on keeps its shock for it: the
/// kept shock strikes again for that trigger and ends at the owner's next other record. An unchained
/// bolt ends its shock after the strike. A kept shock that ended on its own (the story ended) is forgotten.
/// </summary>
public sealed class ElectricShockModule : ModuleWeaponBase
{
    /// <summary>The chained trigger is the last of this many records from the trigger on.</summary>
    public const int ChainLookAhead = 4;

    private readonly Action<ElectricShock> _released;
    private ElectricShock? _electricShock;
    private WeaponTriggerRecord? _targetWeaponRecord;
    private bool _reset;

    public ElectricShockModule(WeaponModule module) : base(module) => _released = Forget;

    /// <summary>The shock kept for a chain, if any.</summary>
    public ElectricShock? KeptShock => _electricShock;

    public override void Initialize(WeaponTriggerRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // The kept shock's last strike lands for its own trigger before the next one takes the shock.
        if (record.WeaponBase.WeaponId == WeaponIdEnum.BOLT) _electricShock?.LandPending();
        base.Initialize(record);
        if (WeaponId != WeaponIdEnum.BOLT) return;
        if (_electricShock is { } kept)
        {
            ShownTrigger = record;
            HoldBeat(record);
            kept.Replay();
        }
        else
        {
            var chained = ChainedTrigger(record);
            var context = Module.Owner.Context;
            if (chained is not null) context.Log.Info("TARGET SETTED");
            _targetWeaponRecord = chained;
            if (Play() is ElectricShock shock)
            {
                if (chained is null) shock.Complete(true);
                else Keep(shock);
            }
        }
        if (_targetWeaponRecord is { } target && target.Index == record.Index && _electricShock is not null) _reset = true;
    }

    public override void Reset()
    {
        if (_electricShock is not { } kept || !_reset) return;
        _reset = false;
        Forget(kept);
        kept.Complete(false);
    }

    /// <summary>Lets a kept shock go at once (a new story starts).</summary>
    public void Abandon()
    {
        _reset = false;
        _targetWeaponRecord = null;
        if (_electricShock is not { } kept) return;
        Forget(kept);
        kept.Complete(false);
    }

    private static WeaponTriggerRecord? ChainedTrigger(WeaponTriggerRecord record)
    {
        if (BattleStoryPlayerManager.Singleton is not { } player || record.Index < 0) return null;
        var ahead = player.GetNextRecord(record.Index, ChainLookAhead);
        if (ahead.Count < ChainLookAhead) return null;
        var last = ahead[^1];
        player.Context.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Target: {0}", last.RecordType));
        return last is WeaponTriggerRecord { WeaponBase.WeaponId: WeaponIdEnum.BOLT } bolt ? bolt : null;
    }

    private void Keep(ElectricShock shock)
    {
        _electricShock = shock;
        shock.Released += _released;
    }

    private void Forget(ElectricShock shock)
    {
        shock.Released -= _released;
        if (ReferenceEquals(_electricShock, shock)) _electricShock = null;
    }
}
