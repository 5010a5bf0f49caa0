using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Tests.Support;

/// <summary>Records every raise of one channel with the real time it came at.</summary>
internal sealed class ChannelProbe<TSignal, TArgs> where TSignal : Signal<TArgs>, new()
{
    private readonly EngineContext _context;

    public ChannelProbe(EngineContext context, int order = 0)
    {
        _context = context;
        SignalHub.Get<TSignal>(context).RegisterListener(Hear, order);
    }

    public List<(TArgs Args, double At)> Heard { get; } = [];

    private void Hear(TArgs args) => Heard.Add((args, _context.Time.UnscaledTime));
}
