namespace Dayfarer.Game.Battle.Stats;

/// <summary>The concrete stat: prototypes in the library, and every character's own copies.</summary>
public sealed class Stat : StatBase
{
    public Stat()
    {
    }

    /// <summary>Shares the prototype's configuration, copies its value; owner and listeners are not copied.</summary>
    public Stat(StatBase prototype) : base(prototype)
    {
    }
}
