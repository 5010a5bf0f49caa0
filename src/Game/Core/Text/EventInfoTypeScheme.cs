using Dayfarer.Engine.Hosting;

namespace Dayfarer.Game.Core.Text;

/// <summary>The alternative texts of one moment of a journey event.</summary>
public sealed class EventInfoTypeScheme
{
    public EventInfoTypeEnum Id { get; set; }

    public List<string> InfoList { get; set; } = [];

    /// <summary>One alternative, chosen uniformly; an empty list gives the not-found text and a log line.</summary>
    public string GetRandomInfo()
    {
        if (InfoList is null || InfoList.Count == 0)
        {
            EngineContext.Current?.Log.Warning($"Event texts for {Id} are empty.");
            return EventInfoScheme.KeyNotFound(Id);
        }
        return InfoList[EngineContext.Require().Random.Range(0, InfoList.Count)];
    }
}
