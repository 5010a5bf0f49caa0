using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Tasks;
using Dayfarer.Game.Core.Configuration.Data;

namespace Dayfarer.Game.Cloud.Startup;

/// <summary>
/// How a start-up step talks to the back end: a few attempts in a loop, with a growing pause between
/// them, each failure logged; when all are used up the step fails with "Data Load Problem Exception!".
/// One budget per step, never nested, so a failing back end costs seconds, not thousands of calls.
/// </summary>
public static class StartupRetry
{
    /// <summary>Attempts of one step.</summary>
    public const int Attempts = 5;

    /// <summary>Real seconds before the second attempt; each later pause doubles.</summary>
    public const float FirstPause = 0.25f;

    /// <summary>Runs <paramref name="attempt"/> until it succeeds; logs each failure with <paramref name="failureText"/> ("{0}" the attempts left, "{1}" the failure).</summary>
    public static async Task RunAsync(EngineContext context, Func<Task> attempt, string failureText, LogLevel level)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(attempt);
        var pause = FirstPause;
        for (var left = Attempts - 1; left >= 0; left--)
        {
            try
            {
                await attempt().ConfigureAwait(true);
                return;
            }
            catch (Exception e)
            {
                context.Log.Write(level, string.Format(System.Globalization.CultureInfo.InvariantCulture, failureText, left, e));
                if (left == 0) break;
            }
            await GameTasks.Delay(context, pause).ConfigureAwait(true);
            pause *= 2;
        }
        throw new StartupExhaustedException();
    }
}
