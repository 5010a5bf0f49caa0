/*
 * Tests how ActionSignal keeps its listeners: by order number, without duplicates, and unchanged
 * by an exception. Owner objects write their name to the shared _calls list when they hear
 * something, so a test raises the signal and compares the names. Clearing _calls between raises
 * separates one raise from the next.
 */
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Tests.Core.Events;

public class ActionSignalTests
{
    private readonly ActionSignal<int> _event = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void Unregistering_then_registering_again_takes_the_new_order()
    {
        var a = new Owner("a", _calls);
        var b = new Owner("b", _calls);
        _event.RegisterListener(a.Hear, 0);
        _event.RegisterListener(b.Hear, 2);
        // a.Hear is already registered, so this neither adds a second call nor moves it to 9.
        // After unregistering, its old order 0 is forgotten, and 5 places it behind b at 2.
        _event.RegisterListener(a.Hear, 9);
        _event.Raise(1);
        Assert.Equal(["a", "b"], _calls);
        _event.UnregisterListener(a.Hear);
        _calls.Clear();
        _event.Raise(1);
        Assert.Equal(["b"], _calls);
        _event.RegisterListener(a.Hear, 5);
        _calls.Clear();
        _event.Raise(1);
        Assert.Equal(["b", "a"], _calls);
    }

    [Fact]
    public void Clear_during_a_raise_still_calls_that_raise_and_none_after()
    {
        // a clears the signal while it is being raised. b is still called because it was
        // registered when that raise began.
        var a = new Owner("a", _calls) { OnHear = _event.Clear };
        var b = new Owner("b", _calls);
        _event.RegisterListener(a.Hear, 0);
        _event.RegisterListener(b.Hear, 1);
        _event.Raise(1);
        Assert.Equal(["a", "b"], _calls);
        _calls.Clear();
        _event.Raise(2);
        Assert.Empty(_calls);
        Assert.Equal(0, _event.ListenerCount);
    }

    [Fact]
    public void Removing_from_an_empty_event_and_raising_it_do_nothing()
    {
        _event.UnregisterListener(new Owner("x", _calls).Hear);
        _event.UnregisterListener(null);
        _event.Raise(3);
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_view_that_moves_from_one_owner_to_another_hears_only_the_new_one()
    {
        // Registration belongs to one signal: leaving ownerA silences it for this view, and ownerB
        // calls the same method.
        var ownerA = new ActionSignal<Empty>();
        var ownerB = new ActionSignal<Empty>();
        var view = new Owner("view", _calls);
        ownerA.RegisterListener(view.HearEmpty, 0);
        ownerA.UnregisterListener(view.HearEmpty);
        ownerB.RegisterListener(view.HearEmpty, 0);
        ownerA.Raise(default);
        Assert.Empty(_calls);
        ownerB.Raise(default);
        Assert.Equal(["view"], _calls);
    }

    [Fact]
    public void A_throwing_listener_reaches_the_caller_and_the_list_is_kept()
    {
        var a = new Owner("a", _calls) { OnHear = () => throw new InvalidOperationException("x") };
        var b = new Owner("b", _calls);
        _event.RegisterListener(a.Hear, 0);
        _event.RegisterListener(b.Hear, 1);
        // The exception leaves Raise at once, so b at order 1 is not reached, yet both stay
        // registered.
        Assert.Throws<InvalidOperationException>(() => _event.Raise(1));
        Assert.Equal(["a"], _calls);
        Assert.Equal(2, _event.ListenerCount);
    }

    /// <summary>
    /// The name is recorded before OnHear runs, so a listener that throws or clears the signal
    /// still appears in the list.
    /// </summary>
    private sealed class Owner(string name, List<string> calls)
    {
        public Action OnHear { get; set; } = () => { };

        public void Hear(int value)
        {
            calls.Add(name);
            OnHear();
        }

        public void HearEmpty(Empty value) => calls.Add(name);
    }
}
