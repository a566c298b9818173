/*
 * Drives requests from WebApiClient through its connector to a LoopbackServer and back to a
 * registered handler. Request returns a routine that makes progress while the fixture is pumped,
 * so a test sends, pumps until IsDone and only then reads the server's recorded requests, the
 * handler's answers, the error callback and the engine's log. Two tests skip that path and await
 * Lib.Common.Http.Client directly. Where a failure is provoked, the expected error text is
 * announced to the engine before the request goes out.
 */
using Lib.Common.Engine.Http;
using Lib.Common.Http;
using Lib.Zor.Protocol.Http;
using MessagePack;
using Zor.Service;
using Account = Lib.Zor.Protocol.Http.Lobby.Account;

namespace Zor.Client.Tests.Net;

public sealed class ConnectorTests
{
    /// <summary>
    /// Tests that wait out all attempts run through four of these, so they take at least about 4 x
    /// 300 ms = 1.2 s.
    /// </summary>
    static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// Collects the decoded answers, so a test can tell whether and how often an answer got as far
    /// as a handler.
    /// </summary>
    sealed class TimeHandler
    {
        public List<Account.ServerTime.Response> Answers { get; } = [];

        /// <summary>Runs once, inside the next answer's handling.</summary>
        public Action? OnAnswer { get; set; }

        [HttpMessage(LobbyApi.Account.ServerTime)]
        public bool OnServerTime(Account.ServerTime.Response response)
        {
            Answers.Add(response);
            // The action is taken out before it runs, so a request it starts cannot trigger it
            // again when that answer arrives.
            var then = OnAnswer;
            OnAnswer = null;
            then?.Invoke();
            return true;
        }
    }

    /// <summary>
    /// The content type has to match the serialized form, because the client rejects a body whose
    /// type it does not expect.
    /// </summary>
    static Answer Pack<T>(T record) => new(200, "application/x-msgpack", MessagePackSerializer.Serialize(record));

    /// <summary>
    /// The handler is registered before the client is handed out, since an answer on a path without
    /// a handler fails. A null timeout leaves the choice to WebApiClient.Create.
    /// </summary>
    static (WebApiClient Client, TimeHandler Handler) Client(NetFixture fixture, string url, TimeSpan? timeout = null)
    {
        var client = WebApiClient.Create(fixture.Host, url, "1.2.3", timeout);
        var handler = new TimeHandler();
        client.RegisterHandler(handler);
        return (client, handler);
    }

    [Fact]
    public void Sends_the_headers_in_order_with_the_token_once_set_and_dispatches_the_answer()
    {
        using var fixture = new NetFixture();
        // An offset of nine hours differs from the default of zero, so finding it in the handler
        // proves that the body was really decoded.
        using var server = new LoopbackServer(_ => Pack(new Account.ServerTime.Response { UtcOffset = TimeSpan.FromHours(9) }));
        var (client, handler) = Client(fixture, server.Url);

        // The nickname request serves only as a body to compare; the server answers every path
        // alike, whatever it is sent.
        var first = client.Request(LobbyApi.Account.ServerTimeApi, MessagePackData.Make(new Account.SetNickname.Request { Nickname = "a" }), null);
        // The first request must finish before the second starts, because this endpoint refuses a
        // request while one is pending.
        fixture.Pump(() => first.IsDone);
        client.SetToken("session-1");
        var second = client.Request(LobbyApi.Account.ServerTimeApi, null, null);
        fixture.Pump(() => second.IsDone);

        var requests = server.Requests.ToArray();
        Assert.Equal("/Lobby/Account/ServerTime", requests[0].Path);
        Assert.Equal("application/x-msgpack", requests[0].ContentType);
        Assert.Equal(MessagePackData.Make(new Account.SetNickname.Request { Nickname = "a" }).Data, requests[0].Body);
        Assert.Equal("application/x-msgpack", requests[0].Header("Accept"));
        Assert.Equal("1.2.3", requests[0].Header("version"));
        Assert.Null(requests[0].Header("Authorization"));
        Assert.Equal("Bearer session-1", requests[1].Header("Authorization"));
        // A null body is sent as an empty one.
        Assert.Empty(requests[1].Body);

        // Positions are compared pairwise, so other headers may stand between these four without
        // failing the test.
        var names = requests[1].Headers.Select(h => h.Key).ToList();
        Assert.True(names.IndexOf("Accept") < names.IndexOf("version"));
        Assert.True(names.IndexOf("version") < names.IndexOf("Authorization"));
        Assert.True(names.IndexOf("Authorization") < names.IndexOf("Idempotency-Key"));
        // Without a key from the caller, each request gets a fresh one.
        Assert.NotEqual(requests[0].Header("Idempotency-Key"), requests[1].Header("Idempotency-Key"));
        Assert.Equal([TimeSpan.FromHours(9), TimeSpan.FromHours(9)], handler.Answers.Select(a => a.UtcOffset));
    }

    [Fact]
    public void A_request_that_repeats_an_earlier_one_sends_the_earlier_key()
    {
        using var fixture = new NetFixture();
        using var server = new LoopbackServer(_ => Pack(new Account.ServerTime.Response()));
        var (client, _) = Client(fixture, server.Url);

        // A key passed by the caller replaces the generated one. Each round is pumped to its end,
        // as the endpoint takes one request at a time.
        foreach (var key in new[] { "revival-1", "revival-1" })
        {
            var routine = client.Request(LobbyApi.Account.ServerTimeApi, null, null, key);
            fixture.Pump(() => routine.IsDone);
        }

        Assert.Equal(["revival-1", "revival-1"], server.Requests.Select(r => r.Header("Idempotency-Key")));
    }

    [Fact]
    public void A_server_that_never_answers_gets_four_attempts_of_one_request_then_a_408()
    {
        using var fixture = new NetFixture();
        fixture.Engine.ExpectError("Timeout occured. retry!");
        fixture.Engine.ExpectError("Request Timeout");
        // A null answer leaves the connection open, so each attempt ends only through the client's
        // own time-out.
        using var server = new LoopbackServer(_ => null);
        var (client, _) = Client(fixture, server.Url, ShortTimeout);
        var errors = new List<(string Message, string Api)>();
        var body = MessagePackData.Make(new Account.SetNickname.Request { Nickname = "buy" });

        var routine = client.Request(LobbyApi.Account.ServerTimeApi, body, (message, api) => errors.Add((message, api)));
        fixture.Pump(() => routine.IsDone);

        var attempts = server.Requests.ToArray();
        // One first attempt and three resends; the retry text is therefore logged three times, not
        // four.
        Assert.Equal(4, attempts.Length);
        // All attempts share one key, which lets a server recognise a resend instead of carrying
        // out the same request twice.
        Assert.Single(attempts.Select(a => a.Header("Idempotency-Key")).Distinct());
        Assert.NotNull(attempts[0].Header("Idempotency-Key"));
        Assert.All(attempts, a => Assert.Equal(body.Data, a.Body));
        Assert.Equal(3, fixture.Engine.Entries.Count(e => e.Message.Contains("Timeout occured. retry!")));
        // The callback hears of the failure once, after the last attempt, and not for each resend.
        Assert.Equal([("Request Timeout", "/Lobby/Account/ServerTime")], errors);
        // Giving up must also release the endpoint, or it would refuse later requests.
        Assert.False(client.NetworkConnector.IsWaiting(LobbyApi.Account.ServerTimeApi));
    }

    [Fact]
    public void A_refused_connection_is_resent_after_the_time_out_as_an_unanswered_one_is_not_at_once()
    {
        using var fixture = new NetFixture();
        fixture.Engine.ExpectError("Timeout occured. retry!");
        fixture.Engine.ExpectError("Request Timeout");
        // The server is started only to obtain a port and closed again, so that connecting to it
        // is refused. The using disposes it a second time, which LoopbackServer tolerates.
        using var probe = new LoopbackServer(_ => null);
        var closed = probe.Url;
        probe.Dispose();
        var (client, _) = Client(fixture, closed, ShortTimeout);
        var errors = new List<string>();

        var start = Diorama.Time.RealTime;
        var routine = client.Request(LobbyApi.Account.ServerTimeApi, null, (message, _) => errors.Add(message));
        fixture.Pump(() => routine.IsDone);

        // Three resends, each after a whole time-out of the game's real time: a server that is starting again has
        // that long to listen.
        var elapsed = TimeSpan.FromSeconds(Diorama.Time.RealTime - start);
        // A refused connection fails almost at once, so without the waits the four attempts would
        // be over long before 3 x 300 ms = 900 ms.
        Assert.True(elapsed >= 3 * ShortTimeout, $"the resends went out within {elapsed.TotalMilliseconds:0} ms");
        Assert.Equal(3, fixture.Engine.Entries.Count(e => e.Message.Contains("Timeout occured. retry!")));
        Assert.Equal(["Request Timeout"], errors);
    }

    [Fact]
    public async Task Every_send_failure_reads_as_408()
    {
        using var probe = new LoopbackServer(_ => null);
        var closed = probe.Url;
        probe.Dispose();
        using var client = new Lib.Common.Http.Client(TimeSpan.FromSeconds(2));

        var response = await client.PostAsync(new HttpRequestMessage(HttpMethod.Post, closed + "/x"));
        // The same message object is sent twice on purpose. HttpClient throws
        // InvalidOperationException when a message is sent again, and that too has to come back as
        // a 408 and not as an exception.
        var resent = new HttpRequestMessage(HttpMethod.Post, closed + "/x");
        _ = await client.PostAsync(resent);

        Assert.Equal(System.Net.HttpStatusCode.RequestTimeout, response.StatusCode);
        Assert.Equal("Request Timeout", response.ReasonPhrase);
        Assert.Equal(System.Net.HttpStatusCode.RequestTimeout, (await client.PostAsync(resent)).StatusCode);
    }

    [Fact]
    public async Task The_text_forms_give_a_success_body_null_for_any_other_status_and_fail_a_message_they_cannot_build()
    {
        // Only "/ok" succeeds; any other path yields a 500 with no body, which is the case that
        // must give null.
        using var server = new LoopbackServer(request => request.Path == "/ok"
            ? new Answer(200, "application/json", "{\"result_code\":0}"u8.ToArray())
            : new Answer(500, null, []));
        using var client = new Lib.Common.Http.Client(TimeSpan.FromSeconds(2));

        Assert.Equal("{\"result_code\":0}", await client.PostStringAsync(server.Url + "/ok", null, null));
        Assert.Null(await client.PostStringAsync(server.Url + "/broken", null, null));
        var sent = Assert.Single(server.Requests, r => r.Path == "/ok");
        Assert.Empty(sent.Body);

        // A body that can't be JSON fails the task rather than the call.
        var cyclic = new List<object>();
        // A list that contains itself forms a cycle, which the JSON serializer rejects with an
        // exception.
        cyclic.Add(cyclic);
        // The call stands outside the assertion, so an exception thrown before a task is returned
        // would fail the test here.
        var failing = client.PostStringAsync(server.Url + "/ok", cyclic, null);
        await Assert.ThrowsAnyAsync<System.Text.Json.JsonException>(() => failing);
    }

    [Fact]
    public void A_second_request_on_a_pending_endpoint_is_refused_without_its_callback()
    {
        using var fixture = new NetFixture();
        fixture.Engine.ExpectError("Timeout occured. retry!");
        fixture.Engine.ExpectError("Request Timeout");
        using var server = new LoopbackServer(_ => null);
        var (client, _) = Client(fixture, server.Url, ShortTimeout);
        var refusedCalled = false;
        // It has the same path as ServerTimeApi but the policy None, so it may be sent although
        // that endpoint is pending.
        var free = new WebApi("/Lobby/Account/ServerTime", ResponseContentType.MessagePack, RequestPolicyType.None);

        var first = client.Request(LobbyApi.Account.ServerTimeApi, null, null);
        // The first request has not been answered at this point, so this one is turned away and
        // never sent.
        var refused = client.Request(LobbyApi.Account.ServerTimeApi, null, (_, _) => refusedCalled = true);
        var unlimited = client.Request(free, null, null);
        var unlimitedAgain = client.Request(free, null, null);
        // The refused routine is left out of the condition; the check below shows that it is done
        // without an answer of its own.
        fixture.Pump(() => first.IsDone && unlimited.IsDone && unlimitedAgain.IsDone);

        Assert.True(refused.IsDone);
        Assert.False(refusedCalled);
        Assert.Single(fixture.Engine.Entries, e => e.Message.EndsWith("[/Lobby/Account/ServerTime] Response waiting, can't request again.", StringComparison.Ordinal));
        // Resends repeat their request's key, so counting distinct keys counts requests: the first
        // and the two unlimited ones make 3, and the refused one adds none.
        Assert.Equal(3, server.Requests.Select(r => r.Header("Idempotency-Key")).Distinct().Count());
    }

    [Fact]
    public void An_answered_endpoint_is_free_only_once_its_handler_has_run_and_the_handler_may_ask_it_again()
    {
        using var fixture = new NetFixture();
        using var server = new LoopbackServer(_ => Pack(new Account.ServerTime.Response()));
        var (client, handler) = Client(fixture, server.Url);
        var connector = client.NetworkConnector;
        // Holds the number of handled answers for each check that found the endpoint free. A 0
        // would mean that it was released before the handler ran, when a second tap could slip in.
        var handledWhenFree = new List<int>();

        var first = client.Request(LobbyApi.Account.ServerTimeApi, null, null);
        fixture.Pump(() =>
        {
            // A tap in any frame before the answer is handled must find the endpoint still waiting.
            if (!connector.IsWaiting(LobbyApi.Account.ServerTimeApi))
                handledWhenFree.Add(handler.Answers.Count);
            return first.IsDone;
        });
        Assert.All(handledWhenFree, count => Assert.Equal(1, count));

        handler.Answers.Clear();
        // The handler sends again while its own answer is still being handled, which must not be
        // refused as pending. The action clears itself, so exactly one more request follows.
        handler.OnAnswer = () => client.Request(LobbyApi.Account.ServerTimeApi, null, null);
        client.Request(LobbyApi.Account.ServerTimeApi, null, null);
        // The routine of the inner request is not kept, so the wait is for the second answer
        // instead.
        fixture.Pump(() => handler.Answers.Count == 2);
        Assert.DoesNotContain(fixture.Engine.Entries, e => e.Message.Contains("can't request again", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are a failing status, a wrong content type and an empty body. The body is empty in
    /// all three, so "text/html" giving "invalid" and not "null" shows that the type is judged
    /// before the body.
    /// </summary>
    [Theory]
    [InlineData(500, "application/x-msgpack", "Internal Server Error")]
    [InlineData(200, "text/html", "responseBody is invalid")]
    [InlineData(200, "application/x-msgpack", "responseBody is null")]
    public void A_bad_answer_reaches_the_callback(int status, string contentType, string expected)
    {
        using var fixture = new NetFixture();
        fixture.Engine.ExpectError("[/Lobby/Account/ServerTime]");
        using var server = new LoopbackServer(_ => new Answer(status, contentType, []));
        var (client, handler) = Client(fixture, server.Url);
        string? error = null;

        var routine = client.Request(LobbyApi.Account.ServerTimeApi, null, (message, _) => error = message);
        fixture.Pump(() => routine.IsDone);

        Assert.Equal(expected, error);
        Assert.Empty(handler.Answers);
    }

    [Fact]
    public void An_answer_on_an_unbound_path_fails_with_no_bound_api()
    {
        using var fixture = new NetFixture();
        fixture.Engine.ExpectError("Exception occured,");
        fixture.Engine.ExpectError("no bound api");
        // The answer itself is well formed. It fails because only ServerTime has a handler, and
        // the dispatcher's exception message is passed on to the callback.
        using var server = new LoopbackServer(_ => Pack(new BaseResponse()));
        var (client, _) = Client(fixture, server.Url);
        string? error = null;

        var routine = client.Request(LobbyApi.Account.InfoApi, null, (message, _) => error = message);
        fixture.Pump(() => routine.IsDone);

        Assert.Equal("no bound api: /Lobby/Account/Info", error);
    }

    [Fact]
    public void Tokens_in_a_logged_request_body_or_answer_are_masked()
    {
        using var fixture = new NetFixture();
        // The charset suffix is part of the test: the type must still be taken as JSON.
        using var server = new LoopbackServer(_ => new Answer(200, "application/json; charset=utf-8",
            "{\"ErrorCode\":0,\"Token\":\"session-secret\",\"AccountId\":5}"u8.ToArray()));
        var client = WebApiClient.Create(fixture.Host, server.Url, "1", null);
        var login = new LoginCapture();
        client.RegisterHandler(login);
        // A description of its own is built for the login path, because the bodies are written to
        // the log only when logging is on.
        var logged = new WebApi(LobbyApi.Account.Login, ResponseContentType.Json, RequestPolicyType.AfterResponse, logging: true);
        var body = MessagePackData.Make(new Account.Login.Request
        {
            VantorVerifyInfo = new Account.VantorVerifyInfo { PlayerId = 7, PlayerToken = "player-secret" },
        });

        var routine = client.Request(logged, body, null);
        fixture.Pump(() => routine.IsDone);

        // All entries are joined, so a token is found wherever in the log it might appear.
        var text = string.Join("\n", fixture.Engine.Entries.Select(e => e.Message));
        Assert.Contains("Request Body:", text);
        // The body is sent as MessagePack yet logged in readable form, and masking leaves harmless
        // fields such as the player id visible.
        Assert.Contains("\"PlayerId\":7", text);
        Assert.DoesNotContain("player-secret", text);
        Assert.DoesNotContain("session-secret", text);
        // Masking touches only the log text; the handler still receives the real token.
        Assert.Equal("session-secret", login.Token);
    }

    /// <summary>
    /// Keeps the token as the handler saw it, for comparison with the masked log.
    /// </summary>
    sealed class LoginCapture
    {
        public string? Token { get; private set; }

        [HttpMessage(LobbyApi.Account.Login)]
        public bool OnLogin(Account.Login.Response response)
        {
            Token = response.Token;
            return true;
        }
    }
}
