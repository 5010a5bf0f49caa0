using Dayfarer.Engine.Hosting;

namespace Dayfarer.Game.Core.Logging;

/// <summary>The log of the cloud, analytics and telemetry code, marked with its prefix.</summary>
public static class QuorvaneLogHandler
{
    public const string Prefix = "Quorvane- ";

    public static void Log(string message) => EngineContext.Require().Log.Info(Prefix + message);

    public static void Warning(string warningMessage) => EngineContext.Require().Log.Warning(Prefix + warningMessage);

    public static void Error(string errorMessage) => EngineContext.Require().Log.Error(Prefix + errorMessage);
}
