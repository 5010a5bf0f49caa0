using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Journey.Events;

/// <summary>Carries a sacrifice offer to the dialog that shows it; the dialog answers with <see cref="ISacrificeOffer.Accept"/> or <see cref="ISacrificeOffer.Refuse"/>.</summary>
public static class SacrificeDialogChannel
{
    public static ActionSignal<ISacrificeOffer> ShowSignal => EngineContext.Require().Service<Channel>().Signal;

    /// <summary>True when a dialog listens for offers.</summary>
    public static bool HasDialog => ShowSignal.ListenerCount > 0;

    public static void Show(ISacrificeOffer offer) => ShowSignal.Raise(offer);

    private sealed class Channel
    {
        public ActionSignal<ISacrificeOffer> Signal { get; } = new();
    }
}
