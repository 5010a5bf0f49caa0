using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>
/// Runs on the owner's hits that match its trigger list (every hit without one). With a counter config
/// it fires on every MaxCount-th matching hit of the owner's turn; the count restarts each own turn.
/// </summary>
public class AttackBase : SkillBase
{
    protected readonly List<AttackEventArgs>? triggerList;
    protected AttackEventArgs? _currentAttack;
    protected int _hitCount;
    private bool _executing;

    public AttackBase(SkillConfigBase config, IEnumerable<FeatureBase>? features = null, IEnumerable<AttackEventArgs>? triggers = null)
        : base(config, features)
    {
        triggerList = triggers is null ? null : [.. triggers];
    }

    /// <summary>The triggers are content the skill only matches against, so a copy shares them like its config.</summary>
    protected AttackBase(AttackBase prototype) : base(prototype)
    {
        _hitCount = prototype._hitCount;
        triggerList = prototype.triggerList;
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.ATTACK_BASE_SKILL;

    public IReadOnlyList<AttackEventArgs>? TriggerList => triggerList;

    public int HitCount => _hitCount;

    /// <summary>
    /// True while the skill runs its features: the hits of a weapon it fires raise attack events too,
    /// and those must not run it again (a weapon matching its own trigger would recurse without end).
    /// </summary>
    protected bool IsExecuting => _executing;

    public override void TurnStartCallback(int turnIndex) => _hitCount = 0;

    public override void OnAttackCallback(AttackEventArgs args)
    {
        if (_executing) return;
        if (triggerList is not null)
        {
            if (!Matches(args)) return;
            _currentAttack = args;
        }
        Run();
    }

    public override void Run()
    {
        if (SkillId == SkillIdEnum.HITS_ICY_SPIKE) Trace("Execute Run Skill {0}", state);
        if (!state)
        {
            SkillOnCompleted();
            return;
        }
        if (Config is CounterConfig { MaxCount: not -1 } counter)
        {
            if (_hitCount < counter.MaxCount - 1)
            {
                _hitCount++;
                return;
            }
            _hitCount = 0;
        }
        ExecuteSkill();
    }

    public virtual void ExecuteSkill()
    {
        if (SkillId == SkillIdEnum.HITS_ICY_SPIKE) Trace("Execute Skill {0} {1}", _hitCount, state);
        _executing = true;
        try
        {
            RunFeatures();
            RunSkill();
        }
        finally
        {
            _executing = false;
        }
    }

    public override SkillBase Clone() => new AttackBase(this);

    private bool Matches(AttackEventArgs args)
    {
        foreach (var entry in triggerList!)
        {
            if (entry.Compare(args)) return true;
        }
        return false;
    }
}
