using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Cloud.Analytics.Pipeline;

/// <summary>The five channels the counters announce on and the document writers listen to, of one game.</summary>
public sealed class LevelSignals(EngineContext context)
{
    public JourneyStartSignal JourneyStartSignal { get; } = SignalHub.Get<JourneyStartSignal>(context);
    public JourneyCompleteSignal JourneyCompleteSignal { get; } = SignalHub.Get<JourneyCompleteSignal>(context);
    public JourneyFailSignal JourneyFailSignal { get; } = SignalHub.Get<JourneyFailSignal>(context);
    public JourneyAbandonedSignal JourneyAbandonedSignal { get; } = SignalHub.Get<JourneyAbandonedSignal>(context);
    public ApplicationFocusSignal ApplicationFocusSignal { get; } = SignalHub.Get<ApplicationFocusSignal>(context);
}
