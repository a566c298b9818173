/*
 * Tests what holds for requests whatever their endpoint: the two JSON documents, the refusal
 * codes, HTTP statuses, tokens, idempotency keys and restarts. Each test starts its own server and
 * speaks to it over HTTP, either through typed posts or through raw sends when the status and
 * bytes themselves matter. Game actions such as a stage start or a gold purchase serve as probes:
 * energy or money left unchanged proves that a refused or repeated request did nothing.
 */
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Protocol;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Account;
using MessagePack;
using Shop = Lib.Zor.Protocol.Http.Lobby.Shop;
using Stage = Lib.Zor.Protocol.Http.Lobby.Stage;
using UserState = Lib.Zor.Protocol.Http.Lobby.UserState;

namespace Zor.LobbyServer.Tests;

/// <summary>The rules every endpoint shares: codes for bad sessions, versions and bodies, tokens, replays, restarts.</summary>
public sealed class FrameTests
{
    [Fact]
    public async Task Entry_documents_point_at_the_server_and_open_the_service()
    {
        await using var server = await ServerFixture.StartAsync();
        var entry = await server.Http.GetStringAsync(new Uri(server.Host.BaseAddress, "/entry.json"));
        // The checks look for exact text, so the document must be written without spaces around
        // its colons.
        Assert.Contains("\"Env\":\"LIVE\"", entry);
        Assert.Contains("\"DT\":false", entry);
        Assert.Contains($"\"Version\":\"{LobbyServerOptions.DefaultClientVersion}\"", entry);
        Assert.Contains(server.Host.BaseAddress.GetLeftPart(UriPartial.Authority), entry);
        Assert.Equal("""{"ServiceState":"Open"}""", await server.Http.GetStringAsync(new Uri(server.Host.BaseAddress, "/state.json")));
    }

    [Theory]
    [InlineData("token", ErrorCode.INVALID_SESSION)]
    [InlineData("version", ErrorCode.INVALID_VERSION)]
    [InlineData("garbage", ErrorCode.INVALID_BODY)]
    [InlineData("oversized", ErrorCode.INVALID_BODY)]
    public async Task Framework_refusals_are_200_with_a_code(string fault, ErrorCode expected)
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        // Starts from a valid request. Each case then spoils one thing only, so the code that
        // comes back can be put down to that fault.
        byte[]? body = MessagePackSerializer.Serialize(new Stage.StageStart.Request { StageLv = 1 }, WireCodec.Options);
        switch (fault)
        {
            case "token": player.Token = "forged"; break;
            case "version": player.Version = "0.0.1"; break;
            // MessagePack never uses the byte 0xc1, so decoding fails at the first byte.
            case "garbage": body = [0xc1, 0xff, 0x00]; break;
            // One byte over the limit is enough to be refused, here still with a code inside a 200
            // answer.
            case "oversized": body = new byte[LobbyPipeline.MaxBodyBytes + 1]; break;
        }

        var (status, bytes) = await player.SendAsync("/Lobby/Stage/StageStart", body);
        Assert.Equal(200, status);
        Assert.Equal(expected, MessagePackSerializer.Deserialize<Stage.StageStart.Response>(bytes, WireCodec.Options).ErrorCode);
        // The first player may hold a forged token or an old version by now, so a new sign-in
        // reads the account. Energy still at 30 shows that the refused request started no stage.
        var energy = await server.LoginAsync();
        Assert.Equal(30, (await energy.PostAsync<Info.Response>("/Lobby/Account/Info")).Energy!.Value);
    }

    /// <summary>
    /// What each request gets, with the client's headers and a live session: a POST a record wherever it is sent, a
    /// body too long to read in full 413 from the web server, and anything else 404 unless it is a GET or HEAD
    /// of one of the two documents.
    /// </summary>
    [Theory]
    [InlineData("GET", "/entry.json", "", 200, null)]
    [InlineData("GET", "/state.json", "", 200, null)]
    [InlineData("HEAD", "/entry.json", "", 200, null)]
    [InlineData("HEAD", "/state.json", "", 200, null)]
    [InlineData("POST", "/Lobby/Account/Info", "", 200, ErrorCode.SUCCESS)]
    [InlineData("POST", "/Lobby/Nowhere/Nothing", "", 200, ErrorCode.INVALID_REQUEST)]
    [InlineData("POST", "/nowhere", "", 200, ErrorCode.INVALID_REQUEST)]
    [InlineData("POST", "/nowhere.json", "", 200, ErrorCode.INVALID_REQUEST)]
    [InlineData("POST", "/Lobby/Account/Info", "chunked, over the limit", 413, null)]
    [InlineData("GET", "/", "", 404, null)]
    [InlineData("GET", "/nowhere", "", 404, null)]
    [InlineData("GET", "/nowhere.json", "", 404, null)]
    [InlineData("HEAD", "/nowhere.json", "", 404, null)]
    [InlineData("GET", "/Lobby/Account/Info", "", 404, null)]
    [InlineData("PUT", "/Lobby/Account/Info", "record", 404, null)]
    [InlineData("DELETE", "/state.json", "", 404, null)]
    public async Task Paths_and_methods_the_server_does_not_serve_get_404_and_the_rest_answer_as_their_route_does(
        string method, string path, string body, int status, ErrorCode? code)
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        // The long body is more than twice the limit, unlike the one-byte excess in the test
        // above, and gets a bare 413 instead of a code. Cases with no body send null content.
        HttpContent? content = body switch
        {
            "record" => new ByteArrayContent(MessagePackSerializer.Serialize(new Stage.StageStart.Request { StageLv = 1 }, WireCodec.Options)),
            "chunked, over the limit" => new StreamContent(new MemoryStream(new byte[(LobbyPipeline.MaxBodyBytes * 2) + 1])),
            _ => null,
        };
        if (body.StartsWith("chunked", StringComparison.Ordinal))
        {
            // Sent without a length, the body is cut off while it is read.
            content!.Headers.ContentLength = null;
        }

        var (answered, bytes) = await player.SendAsync(new HttpMethod(method), path, content);
        Assert.Equal(status, answered);
        if (code is { } expected)
        {
            // The paths answer with different records, so only the shared base is read, which is
            // enough for the code.
            Assert.Equal(expected, MessagePackSerializer.Deserialize<BaseResponse>(bytes, WireCodec.Options).ErrorCode);
        }
        else if (status != 200)
        {
            // Answers outside the protocol carry a status and nothing else. The documents, with
            // status 200 and no code, are not checked for content here.
            Assert.Empty(bytes);
        }
    }

    [Fact]
    public async Task A_second_login_with_another_player_token_is_refused()
    {
        await using var server = await ServerFixture.StartAsync();
        // The first sign-in ties account 7 to its player token. The second names the same account
        // with another token and must get neither access nor a session.
        await server.LoginAsync("7", "first");
        var again = await server.LoginAsync("7", "other");
        Assert.Equal(ErrorCode.ACCESS_DENIED, again.Login.ErrorCode);
        Assert.Null(again.Token);
    }

    [Fact]
    public async Task Tokens_survive_refresh_and_restart_and_expire_after_their_lifetime()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        var first = player.Token;
        var refreshed = await player.PostAsync<UserState.RefreshTokenAndSQSPoll.Response>("/Lobby/UserState/RefreshTokenAndSQSPoll");
        // A refresh hands out a new token rather than the one in use.
        Assert.NotEqual(first, refreshed.Token);

        await server.RestartAsync();
        // Three hours pass on the test's clock after the restart, so the sessions checked next
        // were issued by the server before it.
        server.Clock.Advance(TimeSpan.FromSeconds(10800));
        Assert.Equal(ErrorCode.SUCCESS, (await player.PostAsync<Info.Response>("/Lobby/Account/Info")).ErrorCode);
        // From here on the requests carry the refreshed token, which must have outlived the
        // restart too.
        player.Token = refreshed.Token;
        Assert.Equal(ErrorCode.SUCCESS, (await player.PostAsync<Info.Response>("/Lobby/Account/Info")).ErrorCode);

        // A full lifetime is added to the three hours already gone, which puts the token past its
        // end.
        server.Clock.Advance(Sessions.Lifetime);
        Assert.Equal(ErrorCode.INVALID_SESSION, (await player.PostAsync<Info.Response>("/Lobby/Account/Info")).ErrorCode);
    }

    [Fact]
    public async Task A_repeated_idempotency_key_replays_without_paying_twice()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        var buy = new Shop.Purchase.Request { Type = ShopCategoryType.Gold, ProductId = 10101 };
        // Both requests carry the key k1. The second must bring back the first answer instead of
        // buying again.
        var once = await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", buy, "k1");
        var twice = await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", buy, "k1");
        Assert.Equal(ErrorCode.SUCCESS, once.ErrorCode);
        // Comparing the serialized bytes covers the whole record, so a replay that differed in any
        // field sent would fail.
        Assert.Equal(MessagePackSerializer.Serialize(once, WireCodec.Options), MessagePackSerializer.Serialize(twice, WireCodec.Options));
        var info = await player.PostAsync<Info.Response>("/Lobby/Account/Info");
        // One purchase costs 50 diamonds. Had the second one been charged, the balance would be
        // 100 below the start.
        Assert.Equal(AccountRules.StartDia - 50, info.Monies!.Single(m => m.Type == "Dia").Value);
        // The first purchase of this product pays double.
        Assert.Equal(AccountRules.StartGold + 10000, info.Monies!.Single(m => m.Type == "Gold").Value);
    }

    [Fact]
    public async Task An_account_survives_a_restart()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await server.LoginAsync();
        // The purchase makes this account differ from a new one. Without it, an account lost and
        // created again at the next sign-in would pass as well.
        await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", new Shop.Purchase.Request { Type = ShopCategoryType.Gold, ProductId = 10101 });
        var before = MessagePackSerializer.Serialize(await player.PostAsync<Info.Response>("/Lobby/Account/Info"), WireCodec.Options);
        await server.RestartAsync();
        var again = await server.LoginAsync();
        // The later answer is serialized and read back like the earlier one, so both sides have
        // been through the same codec before they are compared.
        var after = MessagePackSerializer.Deserialize<Info.Response>(MessagePackSerializer.Serialize(await again.PostAsync<Info.Response>("/Lobby/Account/Info"), WireCodec.Options), WireCodec.Options);
        var old = MessagePackSerializer.Deserialize<Info.Response>(before, WireCodec.Options);
        Assert.Equal(old.Monies!.Select(m => m.Value), after.Monies!.Select(m => m.Value));
        Assert.Equal(old.Equipments!.Select(e => e.Serial), after.Equipments!.Select(e => e.Serial));
    }
}
