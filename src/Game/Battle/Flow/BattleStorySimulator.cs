using System.Diagnostics;
using System.Globalization;
using Dayfarer.Game.Battle.Records;
using BattleUnit = Dayfarer.Game.Battle.Units.Unit;

namespace Dayfarer.Game.Battle.Flow;

/// <summary>
/// Runs one battle completely and synchronously into a new story list. A failure inside the simulation
/// is logged and ends the battle as lost, so the run can go on.
/// </summary>
public sealed class BattleStorySimulator(BattleEnvironment environment)
{
    public BattleEnvironment Environment { get; } = environment ?? throw new ArgumentNullException(nameof(environment));

    public BattleController? BattleController { get; private set; }

    public List<BattleUnit> BattleUnits { get; } = [];

    /// <summary>Starts a new story and simulates the battle of the given units (player side first).</summary>
    public List<StoryRecordBase> InitializeBattle(IEnumerable<BattleUnit> units)
    {
        var story = Environment.Story.StartNew();
        StartFight(units);
        return story;
    }

    public void StartFight(IEnumerable<BattleUnit> units)
    {
        ArgumentNullException.ThrowIfNull(units);
        var started = Stopwatch.GetTimestamp();
        var controller = new BattleController(Environment);
        BattleController = controller;
        BattleUnits.Clear();
        BattleUnits.AddRange(units);
        try
        {
            controller.PrepareBattle(BattleUnits);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Environment.Log?.Error("Battle simulation failed; the battle counts as lost.\n" + e);
            Environment.Story.ResetHits();
            controller.Lose();
        }
        Environment.Log?.Info(string.Format(CultureInfo.InvariantCulture, "İşlem süresi: {0} ms", (long)Stopwatch.GetElapsedTime(started).TotalMilliseconds));
    }
}
