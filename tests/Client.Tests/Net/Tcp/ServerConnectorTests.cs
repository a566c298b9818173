/*
 * Exercises the client's link to a server from connecting and login through keep-alive, request
 * matching and timeouts to clean-up. Each test builds a TcpScope, whose Peer plays the server and
 * whose Events list records what the connector reports. Time is moved with Clock.Advance instead
 * of sleeping, and Until, Await and Ends then wait for work that finishes asynchronously. Tests
 * that provoke error logs declare them with ExpectError before the step that causes them.
 */
using Lib.Zor.Protocol.Tcp.Common;
using Lib.Zor.Protocol.Tcp.Match;
using Lib.Zor.Tcp;

namespace Zor.Client.Tests.Net.Tcp;

public sealed class ServerConnectorTests
{
    [Fact]
    public void A_login_sends_the_token_and_version_and_starts_the_keep_alive()
    {
        using var tcp = new TcpScope();

        Assert.True(tcp.ConnectAndLogIn());

        Assert.Equal(["ConnectResult True Battle"], tcp.Events);
        Assert.True(tcp.EventsOnGameThread);
        Assert.NotNull(tcp.Connector.NetworkStatusManager);
        // The first alive request comes without any clock movement and the next after one second,
        // so the loop sends before it first waits.
        tcp.Peer.Next<ClientAlive.Request>();
        tcp.Clock.Advance(TimeSpan.FromSeconds(1));
        tcp.Peer.Next<ClientAlive.Request>();
        Assert.DoesNotContain(tcp.Engine.Entries, e => e.Message.Contains("secret-token", StringComparison.Ordinal));
    }

    [Fact]
    public void The_login_request_carries_the_token()
    {
        using var tcp = new TcpScope();
        var connecting = tcp.Connect();

        // The login is answered by hand here instead of through ConnectAndLogIn, so that the
        // request itself can be inspected.
        tcp.Until(() => tcp.Peer.Received.Count > 0);
        var request = tcp.Peer.Next<ClientAuth.Request>();
        tcp.Peer.Send(new ClientAuth.Response());

        Assert.True(tcp.Await(connecting));
        Assert.Equal(("secret-token", "1.2.3"), (request.Token, request.Version));
        // The record's own text must leave the token out, because anything that logs the record
        // would otherwise print it.
        Assert.DoesNotContain("secret-token", request.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_login_fails_without_a_status_manager_and_the_clean_up_closes_the_socket()
    {
        using var tcp = new TcpScope();

        Assert.False(tcp.ConnectAndLogIn(errorCode: 7));

        Assert.Equal(["ConnectResult False Battle"], tcp.Events);
        Assert.Null(tcp.Connector.NetworkStatusManager);
        // Taken before the clean-up, which sets ChannelClient to null; the loop is needed
        // afterwards to see that it ended.
        var loop = tcp.Connector.ChannelClient!.EventLoop!;
        tcp.Clean();
        Assert.True(TcpScope.Ends(tcp.Peer.ClosedByClient));
        Assert.True(TcpScope.Ends(loop.Completion));
        Assert.True(TcpScope.Ends(tcp.Connector.LastCleanup!));
        // A close that the client asked for is not reported as a closed session, unlike a link
        // dropped by the peer.
        Assert.DoesNotContain("SessionClosed Battle", tcp.Events);
    }

    [Fact]
    public void An_unanswered_login_fails_after_ten_seconds()
    {
        using var tcp = new TcpScope();
        var connecting = tcp.Connect();
        // The clock may move only once the request has reached the peer; time advanced earlier
        // could pass before the timeout starts to count.
        tcp.Until(() => tcp.Peer.Received.Count > 0);

        // Still pending at 9.9 seconds and failed after 0.1 more, which pins the limit at ten. The
        // frames in between give an early failure the chance to show.
        tcp.Clock.Advance(TimeSpan.FromSeconds(9.9));
        tcp.Engine.Frames(3);
        Assert.False(connecting.IsCompleted);
        tcp.Clock.Advance(TimeSpan.FromSeconds(0.1));

        Assert.False(tcp.Await(connecting));
        // A timeout raises no ConnectResult event, whereas a refused login and a failed open both
        // do; the caller learns of it only from the returned false.
        Assert.Empty(tcp.Events);
    }

    [Fact]
    public void A_closed_port_is_a_failed_open()
    {
        using var tcp = new TcpScope();
        tcp.Engine.ExpectError("ConnectFailed.");
        tcp.Engine.ExpectError("Connection refused");
        // Disposing the peer before connecting leaves nothing listening on its port, so the open
        // itself fails and no client is kept.
        tcp.Peer.Dispose();

        Assert.False(tcp.Await(tcp.Connect()));

        Assert.Equal(["ConnectResult False Battle"], tcp.Events);
        Assert.Null(tcp.Connector.ChannelClient);
    }

    [Fact]
    public void A_second_link_needs_the_clean_up_first()
    {
        using var tcp = new TcpScope();
        Assert.True(tcp.ConnectAndLogIn(checkNetworkStatus: false));

        var again = tcp.Connector.DoConnect(tcp.Peer.Endpoint, null, false, false);
        // Waits for completion without awaiting the result, so the failure can be read from the
        // task. Task.Exception wraps it in an AggregateException, hence InnerException.
        tcp.Until(() => again.IsCompleted);

        Assert.Contains("NetClient exist, Connected: True", again.Exception!.InnerException!.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("127.0.0.1:port")]
    public void An_endpoint_without_a_port_fails_the_link(string endpoint)
    {
        using var tcp = new TcpScope();

        // The bad endpoint surfaces through the returned task, not as a throw from the call. It
        // fails as a format error, so the ConnectFailed log of a refused connection must not
        // appear.
        var connecting = tcp.Connector.DoConnect(endpoint, null, false, false);
        tcp.Until(() => connecting.IsCompleted);

        Assert.IsType<FormatException>(connecting.Exception!.InnerException);
        Assert.DoesNotContain(tcp.Engine.Entries, e => e.Message.Contains("ConnectFailed", StringComparison.Ordinal));
    }

    [Fact]
    public void Answers_are_matched_by_serial_in_any_order()
    {
        using var tcp = new TcpScope();
        Assert.True(tcp.ConnectAndLogIn(checkNetworkStatus: false));

        var first = tcp.Connector.GetResponseFor<GetBattleServer.Response>(new GetBattleServer.Request(), TimeSpan.Zero);
        var second = tcp.Connector.GetResponseFor<GetBattleServer.Response>(new GetBattleServer.Request(), TimeSpan.Zero);
        var sentFirst = tcp.Peer.Next<GetBattleServer.Request>();
        var sentSecond = tcp.Peer.Next<GetBattleServer.Request>();
        // The answers go out in reverse order, so a connector that matched them by arrival would
        // swap the two endpoints.
        tcp.Peer.Send(new GetBattleServer.Response { Header = sentSecond.Header, Endpoint = "two" });
        tcp.Peer.Send(new GetBattleServer.Response { Header = sentFirst.Header, Endpoint = "one" });

        // The first request after login has serial 1, so the login exchange does not use up a
        // number.
        Assert.Equal((1, TcpScope.AccountId), (sentFirst.Header.Serial, sentFirst.Header.RequsterId));
        Assert.Equal(2, sentSecond.Header.Serial);
        Assert.Equal("one", tcp.Await(first)!.Endpoint);
        Assert.Equal("two", tcp.Await(second)!.Endpoint);
    }

    [Fact]
    public void An_unanswered_request_times_out_and_a_late_answer_goes_to_ordinary_dispatch()
    {
        using var tcp = new TcpScope();
        tcp.Engine.ExpectError("GetResponse Timeout. serial: 1");
        tcp.Engine.ExpectError("No bound message : " + typeof(GetBattleServer.Response).FullName);
        Assert.True(tcp.ConnectAndLogIn(checkNetworkStatus: false));

        // A zero timeout selects a default of ten seconds and does not expire at once: the task is
        // still open at 9.9 seconds.
        var waiting = tcp.Connector.GetResponseFor<GetBattleServer.Response>(new GetBattleServer.Request(), TimeSpan.Zero);
        var sent = tcp.Peer.Next<GetBattleServer.Request>();
        tcp.Clock.Advance(TimeSpan.FromSeconds(9.9));
        Assert.False(waiting.IsCompleted);
        tcp.Clock.Advance(TimeSpan.FromSeconds(0.1));

        // A timeout yields null and not an exception, so callers have to check the answer.
        Assert.Null(tcp.Await(waiting));
        // The serial no longer has a waiter, so the late answer is dispatched like any other
        // message, and with no handler bound for its type it ends in the error log.
        tcp.Peer.Send(new GetBattleServer.Response { Header = sent.Header });
        tcp.Until(() => tcp.Engine.Entries.Any(e => e.Message.StartsWith("No bound message", StringComparison.Ordinal)));
    }

    [Fact]
    public void Silence_warns_after_five_seconds_and_fails_after_thirty_then_closes_the_link()
    {
        using var tcp = new TcpScope();
        tcp.Engine.ExpectError("[OnConnectionError] ServiceAreaType : Battle");
        tcp.Engine.ExpectError("Server disconnected!");
        var connectionErrors = 0;
        Assert.True(tcp.ConnectAndLogIn(onConnectionError: () => connectionErrors++));

        // The limit is strict: exactly 5000 ms of silence gives no warning, and 5001 ms does.
        tcp.Clock.Advance(TimeSpan.FromMilliseconds(5000));
        // Waits for the dispatcher to run dry, so that a warning caused by queued work would
        // already be in the list.
        tcp.Until(() => tcp.Connector.Dispatcher.QueuedCount == 0);
        Assert.DoesNotContain("Warning", tcp.Events);
        tcp.Clock.Advance(TimeSpan.FromMilliseconds(1));
        tcp.Until(() => tcp.Events.Contains("Warning"));
        // This makes 5001 + 25000 = 30001 ms in total and still no error; one more millisecond
        // brings it. That fits a second strict limit of 25000 ms counted from the warning.
        tcp.Clock.Advance(TimeSpan.FromMilliseconds(25000));
        tcp.Engine.Frames(2);
        Assert.DoesNotContain("Error", tcp.Events);
        tcp.Clock.Advance(TimeSpan.FromMilliseconds(1));
        tcp.Until(() => tcp.Events.Contains("Error"));

        Assert.Equal(["ConnectResult True Battle", "Warning", "Error"], tcp.Events);
        // The callback must run once for the lost link, not again on later checks.
        Assert.Equal(1, connectionErrors);
        Assert.True(TcpScope.Ends(tcp.Peer.ClosedByClient));
        Assert.True(tcp.EventsOnGameThread);
    }

    [Fact]
    public void An_alive_answer_after_a_warning_is_fine()
    {
        using var tcp = new TcpScope();
        Assert.True(tcp.ConnectAndLogIn());
        tcp.Clock.Advance(TimeSpan.FromSeconds(6));
        tcp.Until(() => tcp.Events.Contains("Warning"));

        tcp.Peer.Send(new ClientAlive.Response());

        tcp.Until(() => tcp.Events.Contains("Fine"));
        // Ten seconds have passed in total but only four since the answer. No second warning means
        // that the answer restarted the five-second count.
        tcp.Clock.Advance(TimeSpan.FromSeconds(4));
        tcp.Engine.Frames(3);
        Assert.Equal(["ConnectResult True Battle", "Warning", "Fine"], tcp.Events);
    }

    [Fact]
    public void A_ping_is_sent_every_five_seconds_and_its_echo_logs_the_round_trip()
    {
        using var tcp = new TcpScope();
        Assert.True(tcp.ConnectAndLogIn(checkNetworkStatus: false, checkPing: true));

        // The first ping goes out without any clock movement. Sending the same record back 1500 ms
        // later on the clock makes the logged round trip exact.
        tcp.Until(() => tcp.Peer.Received.Any(r => r is PingStatus));
        var ping = tcp.Peer.Next<PingStatus>();
        tcp.Clock.Advance(TimeSpan.FromMilliseconds(1500));
        tcp.Peer.Send(ping);

        tcp.Until(() => tcp.Engine.Entries.Any(e => e.Message == "Ping: 1500ms"));
    }

    [Fact]
    public void A_link_dropped_by_the_peer_reports_the_closed_session()
    {
        using var tcp = new TcpScope();
        Assert.True(tcp.ConnectAndLogIn(checkNetworkStatus: false));

        // The drop comes from the other side with no clean-up requested, which is the case that
        // must raise SessionClosed, and on the game thread.
        tcp.Peer.Drop();

        tcp.Until(() => tcp.Events.Contains("SessionClosed Battle"));
        Assert.True(tcp.EventsOnGameThread);
    }

    [Fact]
    public void The_clean_up_leaves_no_thread_or_socket_and_reports_no_closed_session()
    {
        using var tcp = new TcpScope();
        Assert.True(tcp.ConnectAndLogIn());
        var client = tcp.Connector.ChannelClient!;
        var loop = client.EventLoop!;

        tcp.Clean();

        Assert.True(TcpScope.Ends(tcp.Peer.ClosedByClient));
        Assert.True(TcpScope.Ends(loop.Completion));
        Assert.True(client.ManuallyDisconnected);
        Assert.Null(tcp.Connector.ChannelClient);
        Assert.Null(tcp.Connector.NetworkStatusManager);
        Assert.True(TcpScope.Ends(tcp.Connector.AliveLoop!));
        // The extra frames and the direct Update give a late SessionClosed event the chance to
        // arrive before the list is compared.
        tcp.Engine.Frames(5);
        tcp.Connector.Update();
        Assert.Equal(["ConnectResult True Battle"], tcp.Events);
    }

    [Fact]
    public void A_clean_up_from_another_thread_is_refused_and_leaves_the_channel_open()
    {
        using var tcp = new TcpScope();
        Assert.True(tcp.ConnectAndLogIn(checkNetworkStatus: false));
        var client = tcp.Connector.ChannelClient!;

        var refused = Task.Run(client.Cleanup);

        // Ends surfaces the task's failure as an AggregateException, so the real message is one
        // level down. The refusal must come before anything is torn down, as the client is still
        // connected afterwards.
        var failure = Assert.Throws<AggregateException>(() => TcpScope.Ends(refused));
        Assert.StartsWith("Cleanup at wrong thread: ", failure.InnerException!.Message, StringComparison.Ordinal);
        Assert.True(client.IsConnected);
    }

    [Fact]
    public void A_channel_without_a_session_cleans_up_from_any_thread()
    {
        using var tcp = new TcpScope();
        tcp.Engine.ExpectError("Ignore message: ");
        // Connect is called directly, without the login steps, so the channel has no session. The
        // ignored message in the log confirms that state before the clean-up is tried.
        var client = tcp.Await(tcp.Connector.Connect(tcp.Peer.Endpoint, tcp.Connector.Dispatcher))!;
        var loop = client.EventLoop!;
        tcp.Peer.Send(new ClientAlive.Response());
        tcp.Until(() => tcp.Engine.Entries.Any(e => e.Message.StartsWith("[Battle] Ignore message: ", StringComparison.Ordinal)));

        // Runs on a pool thread and succeeds; the same call is refused there once a session
        // exists.
        Assert.True(TcpScope.Ends(Task.Run(client.Cleanup)));

        Assert.True(TcpScope.Ends(tcp.Peer.ClosedByClient));
        Assert.True(TcpScope.Ends(loop.Completion));
    }

    [Fact]
    public void A_login_answer_nobody_waits_for_is_ignored_and_a_reset_leaves_the_four_handlers()
    {
        using var tcp = new TcpScope();
        var session = new FakeSession();

        // Calls the handler with no login pending: it must neither report a ConnectResult nor
        // create a status manager.
        tcp.Connector.ClientAuth(session, new ClientAuth.Response());
        tcp.Connector.Dispatcher.Handle(session, new ClientAlive.Response());
        // Registers again on a connector that is already set up; the count must come back to four,
        // with nothing lost or added.
        tcp.Connector.ClearAndRegisterHandler();

        Assert.Empty(tcp.Events);
        Assert.Null(tcp.Connector.NetworkStatusManager);
        Assert.Equal(0, tcp.Connector.Dispatcher.QueuedCount);
        Assert.Equal(4, tcp.Connector.Dispatcher.MessageHandlers.Count);
        Assert.Equal(TcpScope.AccountId, tcp.Connector.Id);
    }
}
