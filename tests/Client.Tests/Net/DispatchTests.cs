/*
 * Follows an answer from its raw bytes to the bound handler by calling Dispatch directly, so
 * nothing goes over the network. Some tests use the dispatcher of a WebApiClient, which brings the
 * client's reactions to certain error codes; the others build a bare MessageDispatcher and add
 * their own steps. Steps and handlers write to one list, whose content shows who ran and in which
 * order. Steps have to be added before RegisterHandler, because binding fixes the set that a path
 * will run.
 */
using Lib.Common.Engine.Http;
using Lib.Common.Engine.Http.Pipeline;
using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http;
using MessagePack;
using Zor.Service;
using Account = Lib.Zor.Protocol.Http.Lobby.Account;

namespace Zor.Client.Tests.Net;

public sealed class DispatchTests
{
    /// <summary>
    /// Notes its call before it may throw, so even a failing run leaves a trace. It returns true
    /// only for SUCCESS, and the dispatcher reports a false to the post steps as Error.
    /// </summary>
    sealed class Recorder(List<string> order, bool fail = false)
    {
        [HttpMessage(LobbyApi.Account.ServerTime)]
        public bool OnServerTime(Account.ServerTime.Response response)
        {
            order.Add("handler " + response.ErrorCode);
            if (fail)
                throw new InvalidOperationException("handler broke");
            return response.ErrorCode == ErrorCode.SUCCESS;
        }
    }

    /// <summary>
    /// Shares the ServerTime path with Recorder and has Info to itself, so registering it after
    /// Recorder collides on one path only.
    /// </summary>
    sealed class Rival
    {
        [HttpMessage(LobbyApi.Account.Info)]
        public bool OnInfo(Account.Info.Response response) => true;

        [HttpMessage(LobbyApi.Account.ServerTime)]
        public bool OnServerTime(Account.ServerTime.Response response) => true;
    }

    static byte[] Answer(ErrorCode code) => MessagePackSerializer.Serialize(new Account.ServerTime.Response { ErrorCode = code });

    [Theory]
    [InlineData(ErrorCode.INVALID_SESSION, "SessionExpired")]
    [InlineData(ErrorCode.DUPLICATED_SESSION, "DuplicatedSession")]
    [InlineData(ErrorCode.INVALID_VERSION, "InvalidVersion")]
    [InlineData(ErrorCode.OUT_OF_SERVICE, "Maintenance")]
    public void The_four_client_wide_codes_never_reach_a_handler(ErrorCode code, string reaction)
    {
        using var fixture = new NetFixture();
        var client = WebApiClient.Create(fixture.Host, "http://127.0.0.1:1", "9.9");
        var order = new List<string>();
        client.RegisterHandler(new Recorder(order));

        client.Dispatcher.Dispatch(LobbyApi.Account.ServerTime, Answer(code), 0);

        // A handler is registered for this path, so an empty list means that the client stopped
        // the answer before it.
        Assert.Empty(order);
        Assert.Equal([reaction], fixture.Calls);
    }

    [Fact]
    public void The_connector_telling_of_an_expired_session_reacts_as_code_seven()
    {
        using var fixture = new NetFixture();
        var client = WebApiClient.Create(fixture.Host, "http://127.0.0.1:1", "9.9");

        // No answer is dispatched here: the connector's own signal must end in the same reaction
        // as INVALID_SESSION.
        client.NetworkConnector.RaiseSessionExpire();

        Assert.Equal(["SessionExpired"], fixture.Calls);
    }

    /// <summary>
    /// NO_DATA is an error as well, but not a client-wide one, so it is left to the handler to
    /// judge.
    /// </summary>
    [Theory]
    [InlineData(ErrorCode.SUCCESS)]
    [InlineData(ErrorCode.NO_DATA)]
    public void Other_codes_reach_the_handler(ErrorCode code)
    {
        using var fixture = new NetFixture();
        var client = WebApiClient.Create(fixture.Host, "http://127.0.0.1:1", "9.9");
        var order = new List<string>();
        client.RegisterHandler(new Recorder(order));

        client.Dispatcher.Dispatch(LobbyApi.Account.ServerTime, Answer(code), 0);

        Assert.Equal(["handler " + code], order);
        Assert.Empty(fixture.Calls);
    }

    [Fact]
    public void Steps_run_raw_then_pre_then_handler_then_post_and_only_those_present_at_binding()
    {
        using var fixture = new NetFixture();
        var dispatcher = new MessageDispatcher<BaseResponse>();
        var order = new List<string>();
        dispatcher.RawBytesResponseProcessDelegates.Add(_ => order.Add("raw"));
        dispatcher.PreProcessDelegates.Add(_ => { order.Add("pre"); return true; });
        dispatcher.PostProcessDelegates.Add(result => order.Add("post " + result.ResultType));
        dispatcher.RegisterHandler(new Recorder(order));
        // Added after binding, so it must not take part. If it did, "late" would appear and its
        // false would keep the handler from running.
        dispatcher.PreProcessDelegates.Add(_ => { order.Add("late"); return false; });

        dispatcher.Dispatch(LobbyApi.Account.ServerTime, Answer(ErrorCode.NO_DATA), 0);

        // The handler returns false for NO_DATA, which is why the post step sees Error although
        // nothing was thrown.
        Assert.Equal(["raw", "pre", "handler NO_DATA", "post Error"], order);
    }

    [Fact]
    public void A_stopping_pre_step_skips_the_handler_and_the_post_steps()
    {
        using var fixture = new NetFixture();
        var dispatcher = new MessageDispatcher<BaseResponse>();
        var order = new List<string>();
        // Returning false from a pre step ends the processing of this answer.
        dispatcher.PreProcessDelegates.Add(_ => false);
        dispatcher.PostProcessDelegates.Add(_ => order.Add("post"));
        dispatcher.RegisterHandler(new Recorder(order));

        dispatcher.Dispatch(LobbyApi.Account.ServerTime, Answer(ErrorCode.SUCCESS), 0);

        Assert.Empty(order);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_reported_as_exception_to_the_post_steps()
    {
        using var fixture = new NetFixture();
        fixture.Engine.ExpectError("handler broke");
        var dispatcher = new MessageDispatcher<BaseResponse>();
        var results = new List<MessageProcessResultType>();
        dispatcher.PostProcessDelegates.Add(result => results.Add(result.ResultType));
        dispatcher.RegisterHandler(new Recorder([], fail: true));

        // The exception does not leave Dispatch; it is logged and reaches the post steps as a
        // result type.
        dispatcher.Dispatch(LobbyApi.Account.ServerTime, Answer(ErrorCode.SUCCESS), 0);

        Assert.Equal([MessageProcessResultType.Exception], results);
    }

    [Fact]
    public void Binding_a_path_twice_fails_naming_it_and_keeps_the_first_binding()
    {
        using var fixture = new NetFixture();
        var dispatcher = new MessageDispatcher<BaseResponse>();
        var order = new List<string>();
        dispatcher.RegisterHandler(new Recorder(order));

        var error = Assert.Throws<AlreadyHttpMessageBindingException>(() => dispatcher.RegisterHandler(new Rival()));
        dispatcher.Dispatch(LobbyApi.Account.ServerTime, Answer(ErrorCode.SUCCESS), 0);

        // The exception's message is the bare path, with no text around it.
        Assert.Equal(LobbyApi.Account.ServerTime, error.Message);
        Assert.Equal(["handler SUCCESS"], order);
        // Registration is not rolled back: Info, which did not collide, stays bound although the
        // call threw.
        Assert.True(dispatcher.IsBound(LobbyApi.Account.Info));
    }

    [Fact]
    public void Unbinding_removes_exactly_the_marked_paths()
    {
        using var fixture = new NetFixture();
        var dispatcher = new MessageDispatcher<BaseResponse>();
        dispatcher.RegisterHandler(new Rival());

        // A new Recorder that was never registered is enough, because the paths marked on its type
        // decide what is removed. Recorder marks only ServerTime, so Rival's Info binding
        // survives.
        dispatcher.UnregisterHandler(new Recorder([]));

        Assert.True(dispatcher.IsBound(LobbyApi.Account.Info));
        // Dispatching to a path without a handler throws instead of dropping the answer silently.
        var error = Assert.Throws<InvalidOperationException>(() => dispatcher.Dispatch(LobbyApi.Account.ServerTime, Answer(ErrorCode.SUCCESS), 0));
        Assert.Equal("no bound api: " + LobbyApi.Account.ServerTime, error.Message);
    }
}
