using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Config;

namespace Dayfarer.Game.Battle.Flow;

/// <summary>
/// What a battle runs on: its random source, its content, its log and the story it writes. All of it
/// is fixed when the environment is made, so a battle cannot switch streams half-way.
/// </summary>
public sealed class BattleEnvironment(IRandomSource random, BattleContent content, BattleStory story, ILogSink? log = null)
{
    public IRandomSource Random { get; } = random ?? throw new ArgumentNullException(nameof(random));

    public BattleContent Content { get; } = content;

    public BattleStory Story { get; } = story;

    /// <summary>Null keeps the simulation's trace lines from being formatted at all.</summary>
    public ILogSink? Log { get; } = log;

    internal List<Stats.ValueModifier> ModifierScratch { get; } = new(12);

    public void Register(Records.StoryRecordBase record) => Story.Register(record);
}
