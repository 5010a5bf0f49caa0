/*
 * Tests the Signal base class through TestSignal, a subclass that exposes the listener count and
 * order numbers. Listener objects record their name and the payload value, then run an optional
 * OnHear action, which tests use to register, raise again or throw in the middle of a raise. The
 * expected lists therefore show both who was called and in what sequence. xUnit creates a new
 * instance of the class per test, so _signal and _calls start empty.
 */
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Tests.Core.Events;

public class SignalTests
{
    private readonly TestSignal _signal = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void Raising_without_listeners_does_nothing() => _signal.Raise(new Payload(1));

    [Fact]
    public void Listeners_run_by_ascending_order()
    {
        var one = new Listener("1", _calls);
        var minus = new Listener("-1", _calls);
        var zero = new Listener("0", _calls);
        // Registered as 1, -1, 0 so that registration order cannot pass for sorted order.
        _signal.RegisterListener(one.Hear, 1);
        _signal.RegisterListener(minus.Hear, -1);
        _signal.RegisterListener(zero.Hear, 0);
        _signal.Raise(new Payload(0));
        Assert.Equal(["-1", "0", "1"], _calls);
    }

    [Fact]
    public void The_same_method_on_the_same_object_is_one_listener_and_keeps_its_first_order()
    {
        var a = new Listener("a", _calls);
        var b = new Listener("b", _calls);
        _signal.RegisterListener(a.Hear, 0);
        _signal.RegisterListener(b.Hear, 3);
        // Ignored as a duplicate, order included: a.Hear stays at 0, ahead of b at 3.
        _signal.RegisterListener(a.Hear, 5);
        // A lambda that uses only its owner compiles to a method of that owner: built twice, it is one listener.
        _signal.RegisterListener(a.HearInline(), 0);
        _signal.RegisterListener(a.HearInline(), 0);
        _signal.Raise(new Payload(0));
        // Five registrations leave three listeners: a.Hear, b.Hear and the inline one.
        Assert.Equal(3, _signal.ListenerCount());
        Assert.Equal("b", _calls[^1]);
        // a and a-inline share order 0. The names are sorted before comparing, so the test does
        // not fix which of the two runs first.
        Assert.Equal(["a", "a-inline"], _calls.Take(2).Order());
        Assert.Equal(0, _signal.OrderOf(a.Hear));
    }

    [Fact]
    public void Null_callbacks_and_unknown_listeners_are_ignored()
    {
        var a = new Listener("a", _calls);
        _signal.RegisterListener(null, 0);
        _signal.UnregisterListener(null);
        _signal.UnregisterListener(a.Hear);
        _signal.RegisterListener(a.Hear, 0);
        // The same method on a different object is a different listener, so a stays registered.
        _signal.UnregisterListener(new Listener("other", _calls).Hear);
        _signal.Raise(new Payload(0));
        Assert.Equal(["a"], _calls);
    }

    /// <summary>
    /// A raise calls the listeners that were registered when it began. In the second raise OnHear
    /// repeats both changes, with no effect: late is already there and removed is already gone.
    /// </summary>
    [Fact]
    public void A_listener_added_during_a_raise_hears_only_the_next_one_and_a_removed_one_hears_this_one()
    {
        var late = new Listener("late", _calls);
        var removed = new Listener("removed", _calls);
        var first = new Listener("first", _calls)
        {
            OnHear = _ =>
            {
                _signal.RegisterListener(late.Hear, 5);
                _signal.UnregisterListener(removed.Hear);
            },
        };
        _signal.RegisterListener(first.Hear, 0);
        _signal.RegisterListener(removed.Hear, 1);
        _signal.Raise(new Payload(0));
        Assert.Equal(["first", "removed"], _calls);
        _calls.Clear();
        _signal.Raise(new Payload(0));
        Assert.Equal(["first", "late"], _calls);
    }

    [Fact]
    public void A_nested_raise_finishes_before_the_outer_one_goes_on()
    {
        var heard = new List<string>();
        var inner = new Listener("inner", _calls) { OnHear = p => heard.Add($"inner:{p.Value}") };
        var outer = new Listener("outer", _calls);
        outer.OnHear = p =>
        {
            heard.Add($"outer:{p.Value}");
            // Raises again for value 1 alone; without this condition the nested raise would
            // recurse without end.
            if (p.Value == 1) _signal.Raise(new Payload(2));
        };
        _signal.RegisterListener(outer.Hear, 0);
        _signal.RegisterListener(inner.Hear, 1);
        _signal.Raise(new Payload(1));
        // outer hears 1 and raises 2, which runs through outer and inner before inner gets the 1.
        Assert.Equal(["outer:1", "outer:2", "inner:2", "inner:1"], heard);
    }

    [Fact]
    public void A_throwing_listener_stops_the_raise_and_the_next_raise_calls_everyone()
    {
        // Throws for payload 1 and not for 2, so the same listeners can show a stopped raise and
        // then a full one.
        var bad = new Listener("bad", _calls) { OnHear = p => { if (p.Value == 1) throw new InvalidOperationException("listener failed"); } };
        var after = new Listener("after", _calls);
        _signal.RegisterListener(bad.Hear, 0);
        _signal.RegisterListener(after.Hear, 1);
        var error = Assert.Throws<InvalidOperationException>(() => _signal.Raise(new Payload(1)));
        Assert.Equal("listener failed", error.Message);
        Assert.Equal(["bad"], _calls);
        _signal.Raise(new Payload(2));
        Assert.Equal(["bad", "bad", "after"], _calls);
    }

    [Fact]
    public void Each_listener_gets_its_own_copy_of_the_payload()
    {
        // Payload is a struct, so setting 99 changes the local copy. With a class the reader would
        // see 99 instead of 5.
        var changer = new Listener("changer", _calls) { OnHear = p => p.Value = 99 };
        var reader = new Listener("reader", _calls);
        _signal.RegisterListener(changer.Hear, 0);
        _signal.RegisterListener(reader.Hear, 1);
        _signal.Raise(new Payload(5));
        Assert.Equal(5, reader.Seen.Single());
    }

    [Fact]
    public void Raising_again_without_changes_allocates_nothing()
    {
        var counter = new Counter();
        _signal.RegisterListener(counter.Hear, 0);
        _signal.RegisterListener(counter.HearToo, 1);
        // This raise comes before the measurement so that one-time allocations are not counted.
        _signal.Raise(new Payload(1));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) _signal.Raise(new Payload(i));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One warm-up raise and 100 measured ones make 101, times two listeners gives 202. It
        // shows that the measured raises did reach both.
        Assert.Equal(202, counter.Count);
    }

    internal record struct Payload(int Value);

    private sealed class Counter
    {
        public int Count { get; private set; }

        public void Hear(Payload p) => Count++;

        public void HearToo(Payload p) => Count++;
    }

    internal sealed class TestSignal : Signal<Payload>
    {
        public int ListenerCount() => Listeners.Count;

        /// <summary>
        /// Compares delegates by target and method, since a method group makes a new delegate
        /// object. Single throws if the callback is missing or registered twice.
        /// </summary>
        public int OrderOf(Action<Payload> callback) => Listeners.Single(l => l.Callback.Equals(callback)).Order;
    }

    private sealed class Listener(string name, List<string> calls)
    {
        public Action<Payload> OnHear { get; set; } = _ => { };
        public List<int> Seen { get; } = [];

        /// <summary>
        /// Name and value are stored before OnHear, so they are kept even when it throws.
        /// </summary>
        public void Hear(Payload p)
        {
            calls.Add(name);
            Seen.Add(p.Value);
            var copy = p;
            OnHear(copy);
        }

        /// <summary>
        /// The lambda must not use a local variable or parameter of this method. That would put it
        /// on a new closure object per call, and two results would no longer be equal.
        /// </summary>
        public Action<Payload> HearInline() => p => calls.Add(name + "-inline");
    }
}
