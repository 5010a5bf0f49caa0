using Dayfarer.Game.Journey;

namespace Dayfarer.Game.Core.Text;

/// <summary>The texts of one journey event by moment (entering, leaving, winning, losing).</summary>
public sealed class EventInfoScheme
{
    public EventIdEnum Id { get; set; }

    public List<EventInfoTypeScheme> InfoList { get; set; } = [];

    /// <summary>One text for <paramref name="infoType"/>, or "Key Not Found: " and the kind's name.</summary>
    public string GetRandomInfo(EventInfoTypeEnum infoType)
    {
        foreach (var scheme in InfoList)
        {
            if (scheme is not null && scheme.Id == infoType) return scheme.GetRandomInfo();
        }
        return KeyNotFound(infoType);
    }

    internal static string KeyNotFound(EventInfoTypeEnum infoType) => $"Key Not Found: {infoType}";
}
