namespace Dayfarer.Engine.World.Animation;

/// <summary>
/// A small state machine standing in for an animation controller: named states with a length
/// (and whether they loop), transitions fired by triggers, by bools or by a state's end, and
/// events when a state is entered and when it ends (each loop for a looping state). What a state
/// looks like is up to its listeners (a tween, a sprite swap).
/// </summary>
public sealed class Animator : Objects.Component
{
    public const string AnyState = "*";

    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private AnimatorState? _current;

    public event Action<string>? StateEntered;

    /// <summary>Raised when a state reaches its length (at every loop end for a looping state).</summary>
    public event Action<string>? StateEnded;

    public float Speed { get; set; } = 1f;

    /// <summary>Runs on real time when true, so a paused game still animates its menus.</summary>
    public bool UnscaledTime { get; set; }

    public string? CurrentState => _current?.Name;
    public float StateTime { get; private set; }
    public float NormalizedTime => _current is { Length: > 0 } s ? StateTime / s.Length : 0f;

    /// <summary>Adds a state; the first one added is where the animator starts.</summary>
    public Animator AddState(string name, float length = 0f, bool loop = false)
    {
        _states[name] = new AnimatorState(name, length, loop);
        if (_current is null) Enter(_states[name]);
        return this;
    }

    /// <summary>From <paramref name="from"/> (or <see cref="AnyState"/>) to <paramref name="to"/> when the trigger fires.</summary>
    public Animator AddTriggerTransition(string from, string to, string trigger) =>
        AddTransition(new AnimatorTransition(from, to, trigger, null, false, false));

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> while the bool has <paramref name="value"/>.</summary>
    public Animator AddBoolTransition(string from, string to, string parameter, bool value) =>
        AddTransition(new AnimatorTransition(from, to, null, parameter, value, false));

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> when <paramref name="from"/> reaches its length.</summary>
    public Animator AddExitTransition(string from, string to) =>
        AddTransition(new AnimatorTransition(from, to, null, null, false, true));

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Jumps to a state at once.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var s)) throw new ArgumentException($"The animator has no state '{state}'.", nameof(state));
        Enter(s);
    }

    protected internal override void Update() => Advance(UnscaledTime ? Context.Time.UnscaledDeltaTime : Context.Time.DeltaTime);

    internal void Advance(float dt)
    {
        if (_current is null) return;
        var state = _current;
        var before = StateTime;
        StateTime += dt * Speed;
        var ended = false;
        if (state.Length > 0 && StateTime >= state.Length && (state.Loop || before < state.Length))
        {
            ended = true;
            if (state.Loop) StateTime %= state.Length;
            StateEnded?.Invoke(state.Name);
        }
        if (!ReferenceEquals(state, _current)) return;
        foreach (var t in _transitions)
        {
            if (t.From != AnyState && t.From != state.Name) continue;
            if (t.From == AnyState && t.To == state.Name)
            {
                // Already there: the trigger is spent, or it would fire the moment the state is left.
                if (t.Trigger is not null) _triggers.Remove(t.Trigger);
                continue;
            }
            if (!Fires(t, ended)) continue;
            if (t.Trigger is not null) _triggers.Remove(t.Trigger);
            if (_states.TryGetValue(t.To, out var next)) Enter(next);
            return;
        }
    }

    private bool Fires(AnimatorTransition t, bool ended)
    {
        if (t.OnEnd) return ended;
        if (t.Trigger is not null) return _triggers.Contains(t.Trigger);
        return t.Parameter is not null && GetBool(t.Parameter) == t.Value;
    }

    private Animator AddTransition(AnimatorTransition transition)
    {
        _transitions.Add(transition);
        return this;
    }

    private void Enter(AnimatorState state)
    {
        _current = state;
        StateTime = 0;
        StateEntered?.Invoke(state.Name);
    }

    private sealed record AnimatorState(string Name, float Length, bool Loop);

    private sealed record AnimatorTransition(string From, string To, string? Trigger, string? Parameter, bool Value, bool OnEnd);
}
