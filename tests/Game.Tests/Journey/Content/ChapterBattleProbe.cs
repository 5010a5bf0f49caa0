using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Tests.Battle;

namespace Dayfarer.Game.Tests.Journey.Content;

/// <summary>One battle of the chapter as measured: how often it is reached on the road and how often it is won.</summary>
internal sealed record BattleOdds(int Day, BattleContentTypeEnum Kind, string Enemies, double Fresh, int Reached, int Won)
{
    public double OnTheRoad => Reached == 0 ? 0 : Won / (double)Reached;
}

/// <summary>
/// Fights a chapter's battles with the battle simulation alone. "Fresh" is the hero and the master
/// with their default stats at full health. "On the road" walks the chapter the way a run does: the
/// hero keeps the hit points it ended the last battle with, rests heal it, rewards and event choices
/// (drawn at random) change its stats, and a lost battle ends the walk. Skills from level-ups, chests
/// and upgrades are left out, so the road figures are a floor for a real run.
/// </summary>
internal sealed class ChapterBattleProbe(Chapter chapter)
{
    private static readonly BattleContent Content = BattleKit.LoadShipped();

    public List<BattleOdds> Measure(int seeds)
    {
        var steps = chapter.StepGroups.SelectMany(g => g.Steps).ToList();
        var battles = new List<(int Day, BattleStep Step)>();
        var day = 1;
        foreach (var step in steps)
        {
            if (step is BattleStep b) battles.Add((day, b));
            if (step.StepType is StepTypeEnum.TEXT or StepTypeEnum.REWARD or StepTypeEnum.EVENT) day++;
        }
        var reached = new int[battles.Count];
        var won = new int[battles.Count];
        for (var seed = 1; seed <= seeds; seed++) Walk(steps, battles.Select(b => b.Step).ToList(), seed, reached, won);
        return [.. battles.Select((b, i) => new BattleOdds(b.Day, b.Step.BattleContentType,
            string.Join(",", b.Step.Enemies.Select(e => e.MonsterType)), FreshRate(b.Step, seeds), reached[i], won[i]))];
    }

    private static double FreshRate(BattleStep battle, int seeds)
    {
        var wins = 0;
        for (var seed = 1; seed <= seeds; seed++)
        {
            var kit = new BattleKit(new SeededRandom(seed), Content);
            if (Fight(kit, kit.Hero(), battle)) wins++;
        }
        return wins / (double)seeds;
    }

    private static void Walk(List<StepBase> steps, List<BattleStep> battles, int seed, int[] reached, int[] won)
    {
        var kit = new BattleKit(new SeededRandom(seed), Content);
        var choices = new Random(seed);
        // The run's own stats: the first hero writes its maximum and current hit points into them.
        var journey = kit.Factory.DefaultStats(CharacterIdEnum.PLAYER);
        kit.Factory.CreatePartyMember(CharacterIdEnum.PLAYER, journey);
        foreach (var step in steps)
        {
            switch (step)
            {
                case RewardStep r:
                    Give(journey, r.StatId, r.PercentStatId, r.ModifierType, r.StatValueType, r.StatValue);
                    break;
                case EventStep e:
                    Event(journey, e, choices);
                    break;
                case BattleStep b:
                    var index = battles.IndexOf(b);
                    reached[index]++;
                    var hero = kit.Factory.CreatePartyMember(CharacterIdEnum.PLAYER, [.. journey.Select(s => (StatBase)new Stat(s))]);
                    hero.CharacterStats.GetStat(StatIdEnum.MAX_HP)!.SetValue(Value(journey, StatIdEnum.MAX_HP));
                    if (!Fight(kit, hero, b)) return;
                    won[index]++;
                    journey.First(s => s.StatId == StatIdEnum.MAX_HP).SetValue(BattleKit.Value(hero, StatIdEnum.MAX_HP));
                    journey.First(s => s.StatId == StatIdEnum.HP).SetValue(BattleKit.Value(hero, StatIdEnum.CURRENT_HP));
                    break;
            }
        }
    }

    private static void Event(List<StatBase> journey, EventStep step, Random choices)
    {
        var content = step.EventContentBase;
        switch (step.EventId)
        {
            case EventIdEnum.REST:
                Give(journey, content.StatId, content.PercentStatId, content.ModifierType, content.StatValueType, content.StatValue);
                break;
            case EventIdEnum.CHOOSE_ONE or EventIdEnum.EXCHANGE:
                var option = choices.Next(2) == 0 ? content.CancelOption! : content.AcceptOption!;
                Give(journey, option.StatId, StatIdEnum.BLANK, RewardStepStatModifierTypeEnum.PERCENT, ValueTypeEnum.INCREASE, option.StatValue);
                if (step.EventId == EventIdEnum.EXCHANGE)
                    Give(journey, content.StatId, StatIdEnum.BLANK, content.ModifierType, content.StatValueType, content.StatValue);
                break;
        }
    }

    /// <summary>The run's stat reward: a flat or percentage change, hit points kept within the maximum.</summary>
    private static void Give(List<StatBase> journey, StatIdEnum id, StatIdEnum percentOf, RewardStepStatModifierTypeEnum modifier, ValueTypeEnum direction, int value)
    {
        var stat = journey.FirstOrDefault(s => s.StatId == id);
        if (stat is null) return;
        var amount = modifier == RewardStepStatModifierTypeEnum.PERCENT
            ? value * 0.01f * Value(journey, percentOf == StatIdEnum.BLANK ? id : percentOf)
            : value;
        var target = direction switch
        {
            ValueTypeEnum.SET_VALUE => amount,
            ValueTypeEnum.DECREASE => stat.Value - amount,
            _ => stat.Value + amount,
        };
        stat.SetValue(target);
        if (id is StatIdEnum.HP or StatIdEnum.MAX_HP)
        {
            var hp = journey.First(s => s.StatId == StatIdEnum.HP);
            hp.SetValue(Math.Min(hp.Value, Value(journey, StatIdEnum.MAX_HP)));
        }
    }

    private static bool Fight(BattleKit kit, CharacterBase hero, BattleStep battle)
    {
        var enemies = battle.Enemies.Select(e => kit.Enemy(e.Hp, e.Attack, e.Defence, e.MonsterType)).ToList();
        kit.Fight([kit.Master(), hero], enemies);
        return kit.Records.OfType<BattleWinRecord>().Any();
    }

    private static float Value(List<StatBase> stats, StatIdEnum id) => stats.First(s => s.StatId == id).Value;
}
