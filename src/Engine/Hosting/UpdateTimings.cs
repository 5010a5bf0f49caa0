using System.Diagnostics;

namespace Dayfarer.Engine.Hosting;

/// <summary>
/// How long the frames' update work took (<c>context.Service&lt;UpdateTimings&gt;()</c>): the worst frame and how
/// many went over the budgets that matter (4 ms of update, one 60 Hz frame). Measured by the frame loop
/// around its update, so drawing is not in it.
/// </summary>
public sealed class UpdateTimings
{
    public const double BudgetMs = 4.0;
    public const double FrameMs = 1000.0 / 60.0;

    private long _started;

    public long Frames { get; private set; }
    public double WorstMs { get; private set; }
    public long WorstFrame { get; private set; }
    public long OverBudget { get; private set; }
    public long OverFrame { get; private set; }
    public double TotalMs { get; private set; }

    internal void Begin() => _started = Stopwatch.GetTimestamp();

    internal void End(long frame)
    {
        var ms = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        Frames++;
        TotalMs += ms;
        if (ms > BudgetMs) OverBudget++;
        if (ms > FrameMs) OverFrame++;
        if (ms <= WorstMs) return;
        WorstMs = ms;
        WorstFrame = frame;
    }
}
