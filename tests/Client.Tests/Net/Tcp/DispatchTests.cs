/*
 * Tests the TCP side from incoming record to handler, plus the alive watch and the broadcast.
 * ConnectorMessageDispatcher runs handlers directly inside Handle, while MessageDispatcher queues
 * records and runs them when PollMessage is called. The receiver test puts a one-shot wait on top
 * of the first kind. Time comes from a fake clock or from the seconds passed to a poll, so no test
 * waits in real time. The nested handlers and the sender at the end are the doubles that the tests
 * register.
 */
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Protocol.Tcp.Battle;
using Lib.Zor.Protocol.Tcp.Common;
using Lib.Zor.Tcp;
using Lib.Zor.Tcp.MessageDispatcher;
using Lib.Zor.Tcp.Session;
using Microsoft.Extensions.Time.Testing;
using Zor.Tcp.Dispatch;
using MessageDispatcher = Zor.Tcp.Dispatch.MessageDispatcher;

namespace Zor.Client.Tests.Net.Tcp;

public sealed class DispatchTests
{
    readonly FakeSession session = new();

    /// <summary>
    /// Both greeters bind the same type code. On the failing record the first throws and the second
    /// isn't called, so nothing is added between the bar and the last pair; the record after it
    /// reaches both again.
    /// </summary>
    [Fact]
    public void Methods_bound_to_one_code_run_in_binding_order_and_a_failure_stops_only_that_record()
    {
        using var engine = new EngineScope();
        engine.ExpectError($"HashCode: {Hello.Request.TypeCode}, boom");
        var dispatcher = new ConnectorMessageDispatcher();
        List<string> calls = [];
        dispatcher.RegisterHandler(new Greeter("first", calls));
        dispatcher.RegisterHandler(new Greeter("second", calls));

        dispatcher.Handle(session, new Hello.Request());
        calls.Add("|");
        Greeter.FailNext = true;
        dispatcher.Handle(session, new Hello.Request());
        dispatcher.Handle(session, new Hello.Request());

        Assert.Equal(["first", "second", "|", "first", "second"], calls);
        Assert.Single(engine.Entries, e => e.Message.StartsWith($"HashCode: {Hello.Request.TypeCode}, boom", StringComparison.Ordinal));
    }

    /// <summary>
    /// Without a fallback an unbound record throws out of Handle. With one it is handed over, and a
    /// null record is skipped, which is why only one has fallen through after two calls.
    /// </summary>
    [Fact]
    public void Unbound_records_go_to_the_fallback_or_fail_and_wrong_handlers_are_refused()
    {
        var dispatcher = new ConnectorMessageDispatcher();

        var failure = Assert.Throws<NotBoundMessageException>(() => dispatcher.Handle(session, new Hello.Response()));
        Assert.Equal($"No boundMessage[{Hello.Response.TypeCode}]", failure.Message);
        List<IProtocol> fallen = [];
        dispatcher.SetFallbackHandler(fallen.Add);
        dispatcher.Handle(session, new Hello.Response());
        dispatcher.Handle(session, null);
        Assert.Single(fallen);

        // The refusal comes at registration and names the method, before any record arrives.
        var refused = Assert.Throws<NotSupportedException>(() => dispatcher.RegisterHandler(new AsyncHandler()));
        Assert.Equal("Message Handler async method is not allowed. OnHello", refused.Message);
    }

    /// <summary>
    /// The first record's check answers false, so it stays at the head and the two behind it wait,
    /// even the one that has no handler. That keeps the order of arrival.
    /// </summary>
    [Fact]
    public void A_guarded_record_holds_back_the_queue_and_is_logged_at_once_then_every_five_seconds()
    {
        using var engine = new EngineScope();
        engine.ExpectError("No bound message : " + typeof(ClientAlive.Response).FullName);
        var dispatcher = new MessageDispatcher();
        var guard = new GuardedHandler();
        dispatcher.RegisterHandler(guard);
        dispatcher.Handle(session, new Hello.Request());
        dispatcher.Handle(session, new ClientAlive.Response());
        dispatcher.Handle(session, new Hello.Request());

        List<int> logged = [];
        for (var frame = 0; frame < 12; frame++)
        {
            dispatcher.PollMessage(false, 1f);
            // The number of frames noted so far equals the number of log lines seen, so a higher
            // count means this frame logged a new one.
            if (engine.Entries.Count(e => e.Message.StartsWith("Can not dispatch [", StringComparison.Ordinal)) > logged.Count)
                logged.Add(frame);
        }
        // Each frame stands for one second, so the log lines fall at 0, 5 and 10 seconds.
        Assert.Equal([0, 5, 10], logged);
        Assert.Empty(guard.Handled);
        Assert.Equal(3, dispatcher.QueuedCount);

        guard.Open = true;
        // True asks for a single handler call, so the second request stays queued although the
        // guard is open.
        dispatcher.PollMessage(true, 1f);
        Assert.Single(guard.Handled);
        guard.Open = false;
        dispatcher.PollMessage(false, 1f);
        dispatcher.PollMessage(false, 0.5f);
        Assert.Equal(3, engine.Entries.Count(e => e.Message.StartsWith("Can not dispatch [", StringComparison.Ordinal)));
        // The time adds up over polls: the blocked second request stays silent at the 1 and 0.5
        // second polls and is logged at this one.
        dispatcher.PollMessage(false, 0.6f);
        Assert.Equal(4, engine.Entries.Count(e => e.Message.StartsWith("Can not dispatch [", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The unbound response at the head is logged and dropped without using up the single call, so
    /// one request runs and one of the three records is left.
    /// </summary>
    [Fact]
    public void One_poll_at_a_time_calls_one_handler_and_drops_unbound_records_before_it()
    {
        using var engine = new EngineScope();
        engine.ExpectError("No bound message : ");
        var dispatcher = new MessageDispatcher();
        var guard = new GuardedHandler { Open = true };
        dispatcher.RegisterHandler(guard);
        dispatcher.Handle(session, new Hello.Response());
        dispatcher.Handle(session, new Hello.Request());
        dispatcher.Handle(session, new Hello.Request());

        dispatcher.PollMessage(true, 0.016f);

        Assert.Single(guard.Handled);
        Assert.Equal(1, dispatcher.QueuedCount);
        Assert.Single(engine.Entries, e => e.Message == "No bound message : " + typeof(Hello.Response).FullName);
        // Clears the waiting records along with the handlers.
        dispatcher.ClearAllHandlers();
        Assert.Equal(0, dispatcher.QueuedCount);
    }

    [Fact]
    public void A_one_shot_wait_takes_the_next_record_or_none_after_its_time_out()
    {
        var clock = new FakeTimeProvider();
        var dispatcher = new ConnectorMessageDispatcher();
        dispatcher.RegisterHandler(new Greeter("bound", []));
        var listener = new FakeSession();
        using var receiver = new MessageReceiver(dispatcher, clock);

        // The code already has a handler, so without the override the call itself throws; the task
        // it would return is never looked at.
        Assert.Throws<AlreadyMessageBindingException>(() => { _ = receiver.Receive<Hello.Request>(TimeSpan.Zero, overrideHandler: false); });
        var next = receiver.Receive<Hello.Request>(TimeSpan.Zero, overrideHandler: true);
        var sent = new Hello.Request();
        dispatcher.Handle(listener, sent);
        Assert.Same(sent, TcpScope.ResultOf(next));

        var silent = receiver.Receive<Hello.Response>(TimeSpan.FromSeconds(2), overrideHandler: false);
        clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Null(TcpScope.ResultOf(silent));
        // A wait that timed out leaves its handler bound.
        Assert.True(dispatcher.TryGetHandler(Hello.Response.TypeCode, out _));

        receiver.Dispose();
        // Disposing leaves the table empty: the greeter's binding, which the overriding wait took
        // over, isn't put back. The using declaration disposes the receiver a second time, so that
        // must be harmless.
        Assert.Empty(dispatcher.MessageHandlers);
    }

    /// <summary>
    /// The steps add up to 5000, 5001, 30000, 30001 and 31001 ms. Both limits must be exceeded, not
    /// just reached, and each state is raised once, so the last step adds nothing.
    /// </summary>
    [Fact]
    public void The_alive_watch_warns_after_5000_ms_errs_after_30000_and_is_fine_on_the_next_answer()
    {
        using var engine = new EngineScope();
        var clock = new FakeTimeProvider();
        var sender = new FakeSender();
        var checker = new NetworkAliveChecker(sender, ServiceAreaType.Battle, clock);
        List<string> raised = [];
        checker.OnFine += () => raised.Add("fine");
        checker.OnWarning += () => raised.Add("warning");
        checker.OnError += () => raised.Add("error");
        checker.Start();

        foreach (var step in new[] { 5000, 1, 24999, 1, 1000 })
        {
            clock.Advance(TimeSpan.FromMilliseconds(step));
            checker.Update(0);
            raised.Add("|");
        }
        checker.OnMarkAlive();
        Assert.Equal(["|", "warning", "|", "|", "error", "|", "|", "fine"], raised);

        raised.Clear();
        sender.IsConnected = false;
        // A lost connection raises the error on each update without any waiting, until the
        // disconnect counts as manual.
        checker.Update(0);
        checker.Update(0);
        sender.ManuallyDisconnected = true;
        checker.Update(0);
        Assert.Equal(["error", "error"], raised);
    }

    /// <summary>
    /// Of 25 accounts, number 7 is left out, so 24 writes go out as 10, 10 and 4 with a pause after
    /// each full ten.
    /// </summary>
    [Fact]
    public void A_broadcast_skips_the_excepted_account_and_pauses_after_every_ten_writes()
    {
        using var engine = new EngineScope();
        engine.ExpectError("session exist.");
        var clock = new FakeTimeProvider();
        var manager = new SessionManager(1, ServiceAreaType.Match, clock);
        var sessions = Enumerable.Range(1, 25).Select(id => new FakeSession((ulong)id)).ToList();
        foreach (var fake in sessions)
            manager.AddSession(fake.Id, fake);
        var replaced = sessions[0];
        var replacement = new FakeSession(1);
        // Adding an account that is already there logs an error, closes the old session and puts
        // the new one in its place. The sums below therefore skip the first session and add the
        // replacement.
        manager.AddSession(1, replacement);
        Assert.True(replaced.Closed);

        var broadcast = manager.Broadcast(7, new Hello.Request());
        Assert.Equal(10, sessions.Skip(1).Sum(s => s.Written.Count) + replacement.Written.Count);
        // One advance per pause: the second pause doesn't begin until the first has ended.
        clock.Advance(SessionManager.BroadcastPause);
        clock.Advance(SessionManager.BroadcastPause);

        Assert.True(TcpScope.Ends(broadcast));
        Assert.Equal(24, sessions.Skip(1).Sum(s => s.Written.Count) + replacement.Written.Count);
        // Index 6 holds account 7, since the ids start at 1.
        Assert.Empty(sessions[6].Written);
    }

    sealed class Greeter(string name, List<string> calls)
    {
        /// <summary>
        /// Shared by the greeters and used up by whichever runs first. It is reset before the
        /// throw, so exactly one record fails.
        /// </summary>
        public static bool FailNext;

        [BindMessage]
        public void OnHello(ISession session, Hello.Request message)
        {
            if (FailNext)
            {
                FailNext = false;
                throw new InvalidOperationException("boom");
            }
            calls.Add(name);
        }
    }

    sealed class AsyncHandler
    {
        [BindMessage]
        public async void OnHello(ISession session, Hello.Request message) => await Task.Yield();
    }

    sealed class GuardedHandler
    {
        public bool Open { get; set; }

        public List<Hello.Request> Handled { get; } = [];

        [BindMessage]
        public void OnHello(ISession session, Hello.Request message) => Handled.Add(message);

        /// <summary>
        /// Takes the same parameters as the bound method, and its answer decides whether the record
        /// at the head may be dispatched.
        /// </summary>
        [CheckDispatch]
        public bool MayHello(ISession session, Hello.Request message) => Open;
    }

    /// <summary>
    /// Swallows what is sent and never connects; the alive watch is steered through its two flags
    /// alone.
    /// </summary>
    sealed class FakeSender : INetSender
    {
        public bool IsConnected { get; set; } = true;

        public bool ManuallyDisconnected { get; set; }

        public void Send<T>(T message, bool isFlush) where T : IProtocol { }

        public void Flush() { }

        public Task<ConnectResult> Connect(string host, int port) => Task.FromResult(ConnectResult.Fail);

        public Task Cleanup() => Task.CompletedTask;
    }
}
