using Dayfarer.Backend.Documents;

namespace Dayfarer.Game.Cloud.Analytics.Documents;

/// <summary>The server's clock as "getTime" answers it.</summary>
public sealed class TimeClass
{
    public Timestamp Timestamp { get; init; }

    public DateTime DateTime { get; init; }

    /// <summary>The server's date text, stored as it came.</summary>
    public string DateStr { get; init; } = "";
}
