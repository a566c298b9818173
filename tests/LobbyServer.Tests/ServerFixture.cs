/*
 * Runs a lobby server for tests and plays signed-in clients against it over HTTP. StartAsync makes
 * the temporary folder and the fake clock, and RestartAsync builds each host on that same pair, so
 * stored data and the moved time outlast a host. LoginAsync returns a Player that shares the
 * fixture's HttpClient and sends its token with later requests. Disposing the fixture ends the
 * host, the client and the folder.
 */
using System.Net.Http.Headers;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol;
using Lib.Zor.Protocol.Http.Lobby.Account;
using MessagePack;
using Microsoft.Extensions.Time.Testing;

namespace Zor.LobbyServer.Tests;

/// <summary>A server on a free loopback port over a fresh data folder, on a clock the test moves.</summary>
public sealed class ServerFixture : IAsyncDisposable
{
    public static readonly DateTimeOffset Start = new(2030, 6, 3, 10, 0, 0, TimeSpan.Zero); // a Monday

    private ServerFixture(string dataDir, FakeTimeProvider clock)
    {
        DataDir = dataDir;
        Clock = clock;
    }

    public string DataDir { get; }

    public FakeTimeProvider Clock { get; }

    public LobbyServerHost Host { get; private set; } = null!;

    public HttpClient Http { get; } = new();

    public static async Task<ServerFixture> StartAsync()
    {
        var fixture = new ServerFixture(Directory.CreateTempSubdirectory("lobby-test").FullName, new FakeTimeProvider(Start));
        await fixture.RestartAsync(first: true);
        return fixture;
    }

    /// <summary>Stops the server and starts a new one on the same data folder.</summary>
    public async Task RestartAsync(bool first = false)
    {
        if (!first)
        {
            // The old host is disposed before the next one starts, so two hosts never share the
            // data folder.
            await Host.DisposeAsync();
        }

        Host = await LobbyServerHost.StartAsync(new LobbyServerOptions { DataDir = DataDir, Tables = TestTables.Make(), Time = Clock });
    }

    public async Task<Player> LoginAsync(string authId = "1001", string playerToken = "secret")
    {
        // The address goes in as a delegate because a restart replaces Host; a player made earlier
        // then reaches the new one with the token it already holds.
        var player = new Player(() => Host.BaseAddress, Http);
        await player.LoginAsync(authId, playerToken);
        return player;
    }

    public async ValueTask DisposeAsync()
    {
        // The host goes first, so it is no longer running on the folder when that is deleted.
        await Host.DisposeAsync();
        Http.Dispose();
        Directory.Delete(DataDir, recursive: true);
    }
}

/// <summary>One signed-in client: posts MessagePack records with the client's headers.</summary>
public sealed class Player(Func<Uri> baseAddress, HttpClient http)
{
    public string AuthId { get; private set; } = "";

    /// <summary>
    /// Null or empty sends no Authorization header, so a test can clear it to act as a signed-out
    /// client.
    /// </summary>
    public string? Token { get; set; }

    public Login.Response Login { get; set; } = null!;

    public string Version { get; set; } = LobbyServerOptions.DefaultClientVersion;

    public async Task LoginAsync(string authId, string playerToken)
    {
        AuthId = authId;
        var answer = await PostAsync<Login.Response>("/Lobby/Account/Login", new Login.Request
        {
            AuthReq = new AuthReq(authId),
            VantorVerifyInfo = new VantorVerifyInfo { Market = MarketType.GooglePlay, PlayerToken = playerToken },
            ExtraLoginInfo = new ExtraLoginInfo(),
        });
        // Reached only after a 200 answer: a failed login throws in PostAsync and leaves the
        // earlier Token and Login, though AuthId has already changed.
        Token = answer.Token;
        Login = answer;
    }

    public Task<(int Status, byte[] Body)> SendAsync(string path, byte[]? body, string? idempotencyKey = null)
    {
        // A null body sends no content and no Content-Type, while an empty array still sends both.
        ByteArrayContent? content = null;
        if (body is not null)
        {
            content = new ByteArrayContent(body);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/x-msgpack");
        }

        return SendAsync(HttpMethod.Post, path, content, idempotencyKey);
    }

    /// <summary>Any request, with the client's headers; the content is sent as it is and disposed.</summary>
    public async Task<(int Status, byte[] Body)> SendAsync(HttpMethod method, string path, HttpContent? content, string? idempotencyKey = null)
    {
        using var message = new HttpRequestMessage(method, new Uri(baseAddress(), path)) { Content = content };
        message.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/x-msgpack"));
        message.Headers.Add("version", Version);
        if (!string.IsNullOrEmpty(Token))
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        }

        if (idempotencyKey is not null)
        {
            message.Headers.Add("Idempotency-Key", idempotencyKey);
        }

        using var response = await http.SendAsync(message);
        // The status is returned unchecked, so tests can examine refusals here; PostAsync fails on
        // them.
        return ((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync());
    }

    public async Task<T> PostAsync<T>(string path, object? request = null, string? idempotencyKey = null)
    {
        // The parameter is typed object, so the runtime type is passed to serialize the record as
        // its own class.
        var body = request is null ? null : MessagePackSerializer.Serialize(request.GetType(), request, WireCodec.Options);
        var (status, bytes) = await SendAsync(path, body, idempotencyKey);
        // Checked before decoding, since an error body need not be a T.
        Assert.Equal(200, status);
        return MessagePackSerializer.Deserialize<T>(bytes, WireCodec.Options);
    }
}
