namespace Dayfarer.Engine.Tweening;

/// <summary>Controls over every top-level tween of a target or an id (tweens inside sequences go with their sequence).</summary>
public sealed partial class TweenManager
{
    /// <summary>Kills the tweens of <paramref name="target"/>; see <see cref="TweenControl.Kill{T}"/>. Returns how many.</summary>
    public int Kill(object target, bool complete = false) => ForEach(target, byId: false, TargetAction.Kill, complete);

    public int KillById(object id, bool complete = false) => ForEach(id, byId: true, TargetAction.Kill, complete);

    /// <summary>Kills every tween of this context.</summary>
    public int KillAll(bool complete = false) => ForEach(null, byId: false, TargetAction.Kill, complete);

    public int Complete(object target) => ForEach(target, byId: false, TargetAction.Complete, false);

    public int Pause(object target) => ForEach(target, byId: false, TargetAction.Pause, false);

    public int Play(object target) => ForEach(target, byId: false, TargetAction.Play, false);

    /// <summary>True when a live top-level tween has this target (playing or paused).</summary>
    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var core in _active)
        {
            if (IsRoot(core) && Equals(core.Target, target)) return true;
        }
        foreach (var core in _pending)
        {
            if (IsRoot(core) && Equals(core.Target, target)) return true;
        }
        return false;
    }

    private int ForEach(object? key, bool byId, TargetAction action, bool complete)
    {
        // Counts are taken first: tweens made by callbacks on the way are not touched.
        var done = 0;
        var activeCount = _active.Count;
        var pendingCount = _pending.Count;
        for (var i = 0; i < activeCount && i < _active.Count; i++) done += Apply(_active[i], key, byId, action, complete);
        for (var i = 0; i < pendingCount && i < _pending.Count; i++) done += Apply(_pending[i], key, byId, action, complete);
        return done;
    }

    private int Apply(TweenCore core, object? key, bool byId, TargetAction action, bool complete)
    {
        if (!IsRoot(core)) return 0;
        if (key is not null && !Equals(byId ? core.Id : core.Target, key)) return 0;
        switch (action)
        {
            case TargetAction.Kill: Kill(core, complete); break;
            case TargetAction.Complete: Complete(core); break;
            case TargetAction.Pause: core.Paused = true; break;
            default: core.Paused = false; break;
        }
        return 1;
    }

    private enum TargetAction
    {
        Kill,
        Complete,
        Pause,
        Play,
    }
}
