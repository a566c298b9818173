/*
 * Tests the event dispatcher with small listeners whose attributed methods write their name and
 * parameter into a shared list. A test registers listeners, sends messages and compares that list,
 * which shows who was called, in what order and with what. The OnReady hook lets a test change
 * registrations or throw from inside a running dispatch.
 */
using Zor.Event;
using Zor.Manager;

namespace Zor.Client.Tests.Shell;

public class EventDispatcherTests : IDisposable
{
    readonly EngineScope engine = new();
    readonly EventDispatcher bus = new();

    public void Dispose() => engine.Dispose();

    sealed class Listener(List<string> calls, string name)
    {
        public Action? OnReady { get; set; }

        [Event(_EventType.ServiceReady)]
        public void OnServiceReady(ServiceReadyParam? param)
        {
            // The call is recorded before the hook runs, so a listener that throws still shows up
            // in the list.
            calls.Add(name + ":" + param?.Type);
            OnReady?.Invoke();
        }

        [Event(_EventType.OnSelectPage)]
        public void OnSelectPage(ActiveTopInfoParam? param) => calls.Add(name + ":" + param?.TopInfoType);
    }

    [Fact]
    public void Registrations_and_removals_during_a_dispatch_take_effect_when_it_ends()
    {
        var calls = new List<string>();
        var first = new Listener(calls, "first");
        var late = new Listener(calls, "late");
        // The hook swaps the listeners in mid-dispatch: it adds one and removes the listener being
        // called.
        first.OnReady = () =>
        {
            bus.Register(late);
            bus.Unregister(first);
        };
        bus.Register(first);

        bus.SendMessage(_EventType.ServiceReady, new ServiceReadyParam { Type = ServiceReadyType.AccountInfo });
        // Joining at once could have given "late" two entries, and staying registered would have
        // given "first" two. One each proves that both changes waited for the first dispatch to
        // end. The bare parameter reads as AccountInfo because that is the default type.
        bus.SendMessage(_EventType.ServiceReady, new ServiceReadyParam());

        Assert.Equal(["first:AccountInfo", "late:AccountInfo"], calls);
        Assert.False(bus.IsRegistered(first));
    }

    [Fact]
    public void A_failing_handler_stops_only_its_dispatch_and_a_wrong_parameter_fails_the_cast()
    {
        var calls = new List<string>();
        var failing = new Listener(calls, "failing") { OnReady = () => throw new InvalidOperationException("boom") };
        var second = new Listener(calls, "second");
        bus.Register(failing);
        bus.Register(second);
        engine.ExpectError("Exception occured : ServiceReady");
        engine.ExpectError("boom");
        engine.ExpectError("Exception occured : OnSelectPage");
        engine.ExpectError("Unable to cast");

        // The throw from the first listener ends this dispatch, so the second one gets nothing,
        // and the error is logged instead of reaching the sender.
        bus.SendMessage(_EventType.ServiceReady, new ServiceReadyParam());
        // The parameter's type doesn't fit the handler, so the cast fails before the handler's
        // body runs and nothing is recorded.
        bus.SendMessage(_EventType.OnSelectPage, new ServiceReadyParam());
        // A valid message afterwards reaches both listeners, so neither failure unregistered
        // anyone.
        bus.SendMessage(_EventType.OnSelectPage, new ActiveTopInfoParam { TopInfoType = EnumType.TopInfoType.Account | EnumType.TopInfoType.Dia | EnumType.TopInfoType.Gold });

        // The combined value prints as names or as 14 depending on whether the enum is marked as
        // flags; the replacement makes both forms compare equal.
        Assert.Equal(["failing:AccountInfo", "failing:14", "second:14"], calls.Select(c => c.Replace("Account, Dia, Gold", "14", StringComparison.Ordinal)));
    }

    [Fact]
    public void Registering_an_object_twice_is_refused()
    {
        var listener = new Listener([], "twice");
        bus.Register(listener);
        var error = Assert.Throws<InvalidOperationException>(() => bus.Register(listener));
        Assert.Contains("Already EventHandler", error.Message, StringComparison.Ordinal);
    }
}
