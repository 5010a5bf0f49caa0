using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Presentation.Effects.Modules;

/// <summary>
/// Keeps the looping shield on a character while it has a shield: it appears when the shield rises
/// from nothing, flinches at each hit taken, and ends when the shield is gone or the battle is over.
/// </summary>
public sealed class ShieldEffectModule
{
    public const string SHIELD_EFFECT = "SHIELD";

    private readonly CharacterEffectModules _modules;
    private ShownEffect? _shieldVisual;

    internal ShieldEffectModule(CharacterEffectModules modules) => _modules = modules;

    /// <summary>The shield shown now, if any.</summary>
    public ShieldVisualEffect? ShieldVisual => _shieldVisual is { IsCurrent: true } shown ? shown.Visual as ShieldVisualEffect : null;

    internal void StatChangeEffects(StatChangeRecord record)
    {
        if (record.StatId != StatIdEnum.SHIELD_VALUE) return;
        if (record.PreValue <= 0f && record.NextValue > 0f && ShieldVisual is null)
        {
            _shieldVisual = _modules.Show(SHIELD_EFFECT, true) is ShieldVisualEffect shield ? ShownEffect.Of(shield) : null;
        }
        if (record.NextValue <= 0f) Complete();
    }

    internal void Hit() => ShieldVisual?.Hit();

    internal void Complete()
    {
        ShieldVisual?.Complete();
        _shieldVisual = null;
    }
}
