/*
 * Ties a stat's identity to a prototype that points back to its config, and copies that prototype
 * on request.
 */
using Dayfarer.Game.Core.Identity;
using Newtonsoft.Json;

namespace Dayfarer.Game.Battle.Stats;

/// <summary>A stat's library entry: its identity and the prototype every character copies.</summary>
public abstract class StatConfigBase
{
    private Stat _stat = new();

    public StatIdentity StatIdentity { get; set; } = new();

    public Stat Stat
    {
        get => _stat;
        set
        {
            _stat = value ?? new Stat();
            // StatLibrary.Matches compares this reference by position to decide whether a list can
            // share the library's layout.
            _stat.StatConfigBase = this;
        }
    }

    [JsonIgnore]
    internal StatLibrary? Library { get; set; }

    public StatBase GetNewStat() => new Stat(_stat);
}

public sealed class StatConfig : StatConfigBase
{
}
