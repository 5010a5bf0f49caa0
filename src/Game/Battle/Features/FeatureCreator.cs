/*
 * Copies a feature by matching its runtime type, not its BaseType value, and calling that type's
 * copy constructor.
 */
namespace Dayfarer.Game.Battle.Features;

public static class FeatureCreator
{
    /// <summary>A copy of the kind its base type names; anything else gives a plain feature.</summary>
    public static FeatureBase FeatureCloneCreator(FeatureBase feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        // FeaturesWithDepended derives from FeaturesWithSkills, so its arm has to stay above that
        // one. A type without an arm becomes a plain Feature, which keeps the base settings but
        // does nothing when used.
        return feature switch
        {
            EffectTrigger e => new EffectTrigger(e),
            FeaturesWithDepended d => new FeaturesWithDepended(d),
            FeaturesWithSkills s => new FeaturesWithSkills(s),
            FullHpTrigger f => new FullHpTrigger(f),
            ReduceEnemyRageTrigger r => new ReduceEnemyRageTrigger(r),
            RemoveSkillTrigger r => new RemoveSkillTrigger(r),
            AddSkillTrigger a => new AddSkillTrigger(a),
            WeaponTrigger w => new WeaponTrigger(w),
            FeatureWithTarget t => new FeatureWithTarget(t),
            _ => new Feature(feature),
        };
    }
}
