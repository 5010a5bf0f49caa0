using Dayfarer.Engine.Hosting;

namespace Dayfarer.Game.Core.Events;

/// <summary>The one channel of each signal type in a running game, shared by all raisers and listeners.</summary>
public sealed class SignalHub
{
    private readonly Dictionary<Type, object> _channels = [];

    /// <summary>The channel of <typeparamref name="TSignal"/> in the current game.</summary>
    public static TSignal Get<TSignal>() where TSignal : class, new() => Get<TSignal>(EngineContext.Require());

    public static TSignal Get<TSignal>(EngineContext context) where TSignal : class, new()
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Service<SignalHub>().Channel<TSignal>();
    }

    private TSignal Channel<TSignal>() where TSignal : class, new()
    {
        if (_channels.TryGetValue(typeof(TSignal), out var found)) return (TSignal)found;
        var created = new TSignal();
        _channels[typeof(TSignal)] = created;
        return created;
    }
}
