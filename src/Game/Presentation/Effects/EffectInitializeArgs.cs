using System.Numerics;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Presentation.Weapons;

namespace Dayfarer.Game.Presentation.Effects;

/// <summary>What one shown effect visual needs: whether it loops, where it stands, whom it belongs to and its signals.</summary>
public sealed class EffectInitializeArgs
{
    public bool Loop { get; init; } = true;

    public Vector2 StartPos { get; init; }

    public required CharacterVisualBase AttachedCharacter { get; init; }

    public required WeaponAndEffectSignals EffectSignals { get; init; }

    public EffectBase? HitEffect { get; init; }
}
