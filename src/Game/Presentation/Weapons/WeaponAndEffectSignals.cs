using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Presentation.Weapons;

/// <summary>
/// The three moments of one shown weapon or effect visual: it starts moving (an effect taking hold),
/// it moves, and it lands its hit or ends. A new instance per shown visual, so a listener hears only
/// the visual it was given.
/// </summary>
public sealed class WeaponAndEffectSignals
{
    public ActionSignal<Empty> OnMoveStartSignal { get; } = new();

    public ActionSignal<Empty> OnMoveSignal { get; } = new();

    public ActionSignal<Empty> OnCompleteSignal { get; } = new();

    public void RaiseOnMoveStart() => OnMoveStartSignal.Raise(default);

    public void RaiseOnMove() => OnMoveSignal.Raise(default);

    public void RaiseOnComplete() => OnCompleteSignal.Raise(default);
}
