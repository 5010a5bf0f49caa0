/*
 * Lowers CURRENT_RAGE of the living units on ENEMY_SIDE by InitialValue, and does nothing while
 * the character has no battle controller.
 */
using System.Globalization;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Features;

/// <summary>Drains every living enemy's rage by the value, never below 0 (no roll).</summary>
public sealed class ReduceEnemyRageTrigger : FeatureBase
{
    public ReduceEnemyRageTrigger()
    {
    }

    public ReduceEnemyRageTrigger(ReduceEnemyRageTrigger other) : base(other)
    {
    }

    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.REDUCE_ENEMY_RAGE_TRIGGER;

    public override void UseFeature()
    {
        var controller = Character.BattleController;
        if (controller is null) return;
        // GetEnemies tests life lazily as it is enumerated; ToList settles who is drained before
        // the first rage value changes.
        foreach (var enemy in controller.GetEnemies().ToList())
        {
            var rage = enemy.CharacterStats.Require(StatIdEnum.CURRENT_RAGE);
            // Rage 30 less a value of 50 gives -20, which is stored as 0.
            rage.SetValue(MathF.Max(rage.Value - InitialValue, 0f));
        }
    }

    public override FeatureBase Clone() => new ReduceEnemyRageTrigger(this);
}
