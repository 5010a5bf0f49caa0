using Dayfarer.Game.Core.Configuration.Data;

namespace Dayfarer.Game.Cloud.Startup;

/// <summary>A start-up step that used up its attempts; its message is the text the player is shown.</summary>
public sealed class StartupExhaustedException : Exception
{
    public StartupExhaustedException() : base(GameStructs.DATA_EXCEPTION) { }

    public StartupExhaustedException(string message) : base(message) { }

    public StartupExhaustedException(string message, Exception innerException) : base(message, innerException) { }
}
