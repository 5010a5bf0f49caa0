/*
 * Guards the rules shared by the signal channels as a group. Reflection collects the concrete
 * channel types, so a channel added to the catalogue's namespace is covered without editing these
 * tests. They check the payload types, that a channel instance belongs to one game, and that
 * listeners run by order number.
 */
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.Signals;

public class SignalCatalogueTests
{
    /// <summary>
    /// Keeps concrete types in the namespace of SignalOrders whose direct base is Signal&lt;&gt;. A
    /// channel deriving through an intermediate class would not be picked up.
    /// </summary>
    private static IEnumerable<Type> ChannelTypes() =>
        typeof(SignalOrders).Assembly.GetTypes().Where(t =>
            t.Namespace == typeof(SignalOrders).Namespace && !t.IsAbstract && t.BaseType is { IsGenericType: true } b
            && b.GetGenericTypeDefinition() == typeof(Signal<>));

    [Fact]
    public void Every_payload_is_a_value_record_so_each_listener_gets_its_own_copy()
    {
        var payloads = ChannelTypes().Select(t => t.BaseType!.GetGenericArguments()[0]).ToList();

        // Assert.All passes on an empty list, so this floor keeps a broken filter from passing
        // unnoticed.
        Assert.True(payloads.Count >= 20);
        Assert.All(payloads, p => Assert.True(p.IsValueType, $"{p.Name} is not a value type"));
        Assert.All(payloads, p => Assert.EndsWith("Args", p.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void One_channel_per_type_is_shared_by_every_raiser_and_listener_of_a_game()
    {
        using var first = new TestGame();
        using var second = new TestGame();
        // Picks the overload with one type parameter and a context argument, since the channel
        // type is known only at run time.
        var get = typeof(SignalHub).GetMethod(nameof(SignalHub.Get), 1, [typeof(Dayfarer.Engine.Hosting.EngineContext)])!;

        foreach (var type in ChannelTypes())
        {
            var typed = get.MakeGenericMethod(type);
            var a = typed.Invoke(null, [first.Context]);
            Assert.Same(a, typed.Invoke(null, [first.Context]));
            Assert.NotSame(a, typed.Invoke(null, [second.Context]));
        }
    }

    [Fact]
    public void Later_listeners_see_the_earlier_ones_work_by_the_catalogue_orders()
    {
        using var game = new TestGame();
        var channel = SignalHub.Get<ChapterStartSignal>(game.Context);
        var heard = new List<string>();

        // The stat bar registers first and experience last, so the expected result can come only
        // from the order numbers.
        channel.RegisterListener(_ => heard.Add("stat bar"), SignalOrders.ChapterStart.CanvasPlayerStatBarHelper);
        channel.RegisterListener(_ => heard.Add("hero"), SignalOrders.Default);
        channel.RegisterListener(_ => heard.Add("experience"), SignalOrders.ChapterStart.JourneyExperienceManager);
        channel.Raise(default);

        Assert.Equal(["experience", "hero", "stat bar"], heard);
    }
}
