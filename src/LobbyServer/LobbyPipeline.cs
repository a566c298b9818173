/*
 * Keeps a table of endpoints by path and runs each request through the one it names. Add and
 * AddLogin wrap typed rules into untyped Endpoint records; they must finish before requests
 * arrive, because the table is read without a lock. HandleAsync settles path, version and body
 * first, then takes the gate while Run checks the session, decodes the request and calls the rule
 * against the store. A rule stops early by throwing LobbyRefusal, which Run turns into that
 * endpoint's own response type, so the client decodes a refusal with the record it expects anyway.
 */
using Lib.Zor.EnumType;
using Lib.Zor.Protocol;
using Lib.Zor.Protocol.Http;
using MessagePack;
using Microsoft.AspNetCore.Http;
using Zor.LobbyServer.Storage;
using Zor.LobbyServer.Tables;

namespace Zor.LobbyServer;

/// <summary>
/// The rules every endpoint shares. Every answer is HTTP 200 with a MessagePack record, refusals too: the client
/// treats any other status as a lost connection. In order: a known path, the client's version (code 10), a body of
/// at most <see cref="MaxBodyBytes"/> (code 5), a live session token (code 7, except on login), a readable body
/// (code 5), an earlier answer to the same Idempotency-Key, then the rule in one transaction that is committed
/// before the answer is written.
/// </summary>
public sealed class LobbyPipeline(GameTables tables, AccountStore store, TimeProvider time, string clientVersion)
{
    /// <summary>
    /// The limit is inclusive: 65,536 bytes pass and 65,537 are refused. The host sets Kestrel's
    /// own limit to twice this value, so a body slightly too large still gets a refusal record
    /// here.
    /// </summary>
    public const int MaxBodyBytes = 64 * 1024;
    public const string ContentType = "application/x-msgpack";
    /// <summary>
    /// Counted in characters: a key of 128 is accepted, one of 129 is refused with INVALID_HEADER.
    /// </summary>
    private const int MaxIdempotencyKeyLength = 128;

    /// <summary>
    /// Keys compare by exact case, and adding the same path twice throws.
    /// </summary>
    private readonly Dictionary<string, Endpoint> endpoints = [];
    /// <summary>
    /// A single permit shared by Run and Exclusive. It keeps store transactions from overlapping
    /// and also guards the Random below, which isn't thread-safe.
    /// </summary>
    private readonly SemaphoreSlim gate = new(1, 1);
    private readonly Random random = new();

    public GameTables Tables { get; } = tables;

    /// <summary>Shapes each new account before it is first stored.</summary>
    public Action<Storage.AccountData>? SeedAccount { get; init; }

    /// <summary>
    /// The host creates and disposes the store; the pipeline only uses it.
    /// </summary>
    public AccountStore Store { get; } = store;

    /// <summary>Runs work on the store between requests, never inside one: the store has one transaction at a time.</summary>
    internal T Exclusive<T>(Func<T> work)
    {
        // The semaphore isn't reentrant: calling this from within a rule would wait forever for
        // the permit that the request itself holds.
        gate.Wait();
        try
        {
            return work();
        }
        finally
        {
            gate.Release();
        }
    }

    public DateTime Now => time.GetUtcNow().UtcDateTime;

    /// <summary>An endpoint with a request record.</summary>
    public void Add<TRequest, TResponse>(string path, Func<LobbyContext, TRequest, TResponse> rule,
        Action<TResponse, TRequest>? echo = null, Action<TResponse, string>? token = null)
        where TRequest : class
        where TResponse : BaseResponse, new() =>
        endpoints.Add(path, new Endpoint(
            bytes => MessagePackSerializer.Deserialize<TRequest>(bytes, WireCodec.Options) ?? throw new LobbyRefusal(ErrorCode.INVALID_BODY),
            (ctx, request) => rule(ctx, (TRequest)request!),
            (code, request) =>
            {
                // The refusal is built as the endpoint's normal response with just the code set;
                // echo can then copy request fields into it.
                var response = new TResponse { ErrorCode = code };
                // The request is null when the refusal comes before decoding, as with a wrong
                // version or a dead session, so echo is skipped then.
                if (request is TRequest typed)
                {
                    echo?.Invoke(response, typed);
                }

                return response;
            },
            typeof(TResponse),
            token is null ? null : (response, value) => token((TResponse)response, value)));

    /// <summary>An endpoint without a request record; a body, if any, is not read.</summary>
    public void Add<TResponse>(string path, Func<LobbyContext, TResponse> rule, Action<TResponse, string>? token = null)
        where TResponse : BaseResponse, new() =>
        endpoints.Add(path, new Endpoint(
            null,
            (ctx, _) => rule(ctx),
            (code, _) => new TResponse { ErrorCode = code },
            typeof(TResponse),
            token is null ? null : (response, value) => token((TResponse)response, value)));

    /// <summary>The one endpoint without a session: it makes one. Its rule gets no account context.</summary>
    public void AddLogin<TRequest, TResponse>(string path, Func<TRequest, TResponse> rule)
        where TRequest : class
        where TResponse : BaseResponse, new() =>
        endpoints.Add(path, new Endpoint(
            bytes => MessagePackSerializer.Deserialize<TRequest>(bytes, WireCodec.Options) ?? throw new LobbyRefusal(ErrorCode.INVALID_BODY),
            null,
            (code, _) => new TResponse { ErrorCode = code },
            typeof(TResponse),
            null,
            request => rule((TRequest)request!)));

    public async Task HandleAsync(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "";
        if (!endpoints.TryGetValue(path, out var endpoint))
        {
            // No endpoint means no response type to build, so the plain base record is sent.
            await WriteAsync(http, typeof(BaseResponse), new BaseResponse(ErrorCode.INVALID_REQUEST, null));
            return;
        }

        BaseResponse answer;
        if (http.Request.Headers["version"].ToString() != clientVersion)
        {
            answer = endpoint.Refusal(ErrorCode.INVALID_VERSION, null);
        }
        else if (await ReadBodyAsync(http.Request) is not { } body)
        {
            answer = endpoint.Refusal(ErrorCode.INVALID_BODY, null);
        }
        else
        {
            // The body has been read by now, so a slow upload doesn't hold up other requests. The
            // wait stays outside the try: if the client aborts while waiting, no permit was taken
            // and none may be released.
            await gate.WaitAsync(http.RequestAborted);
            try
            {
                answer = Run(endpoint, path, http.Request, body);
            }
            finally
            {
                gate.Release();
            }
        }

        // Written after the gate is released, so a slow reader doesn't block the next request.
        await WriteAsync(http, endpoint.ResponseType, answer);
    }

    private BaseResponse Run(Endpoint endpoint, string path, HttpRequest http, byte[] body)
    {
        // Read once, so the session check, the rule, the saved reply and the new token all share
        // one instant.
        var now = Now;
        // Declared outside the try so that the catch blocks can pass it to Refusal for the echo.
        object? request = null;
        try
        {
            uint accountId = 0;
            if (endpoint.Login is null)
            {
                var bearer = http.Headers.Authorization.ToString();
                // The prefix must match exactly, including case and the space. The store is asked
                // for the token's hash, not the token itself.
                if (!bearer.StartsWith("Bearer ", StringComparison.Ordinal)
                    || Store.SessionAccount(Sessions.Hash(bearer["Bearer ".Length..].Trim()), now) is not { } id)
                {
                    return endpoint.Refusal(ErrorCode.INVALID_SESSION, null);
                }

                accountId = id;
            }

            if (endpoint.Decode is not null)
            {
                // Malformed bytes, a truncated body and a body that decodes to null all end as
                // INVALID_BODY; without this inner catch the first two would be reported as
                // INTERNAL_ERROR.
                try
                {
                    request = endpoint.Decode(body);
                }
                catch (Exception exception) when (exception is MessagePackSerializationException or EndOfStreamException or LobbyRefusal)
                {
                    return endpoint.Refusal(ErrorCode.INVALID_BODY, null);
                }
            }

            if (endpoint.Login is not null)
            {
                // Login has no account yet, so it skips the idempotency lookup, the resets and the
                // account save, and runs in a transaction of its own.
                using var loginTransaction = Store.Begin();
                var loggedIn = endpoint.Login(request);
                loginTransaction.Commit();
                return loggedIn;
            }

            var idempotencyKey = http.Headers["Idempotency-Key"].ToString();
            if (idempotencyKey.Length > MaxIdempotencyKeyLength)
            {
                return endpoint.Refusal(ErrorCode.INVALID_HEADER, request);
            }

            // Opened before the reply lookup, so the lookup, the account change, the saved reply
            // and the token belong to one transaction. Leaving without Commit drops the changes.
            using var transaction = Store.Begin();
            if (idempotencyKey.Length > 0 && Store.FindReply(accountId, idempotencyKey) is { } reply)
            {
                // A stored answer can only be decoded as the type of the path that produced it, so
                // reusing a key on another path is refused.
                if (reply.Path != path)
                {
                    return endpoint.Refusal(ErrorCode.INVALID_REQUEST, request);
                }

                var replayed = (BaseResponse)MessagePackSerializer.Deserialize(endpoint.ResponseType, reply.Answer, WireCodec.Options)!;
                endpoint.SetToken?.Invoke(replayed, Sessions.Issue(Store, accountId, now));
                transaction.Commit();
                return replayed;
            }

            // The rule edits this object in place through the context, and Save below writes it
            // back.
            var data = Store.Load(accountId) ?? throw new LobbyRefusal(ErrorCode.NO_ACCOUNT);
            var ctx = new LobbyContext(Tables, Store, now, accountId, data, random);
            // Runs before the rule, so the rule sees the account with its resets already applied.
            Resets.Apply(ctx);
            // Rule is null only for login endpoints, which have returned above.
            var answer = endpoint.Rule!(ctx, request);
            Store.Save(accountId, data);
            if (idempotencyKey.Length > 0)
            {
                // Stored without its token: a replay gets a fresh one.
                Store.SaveReply(accountId, idempotencyKey, path, MessagePackSerializer.Serialize(endpoint.ResponseType, answer, WireCodec.Options), now);
            }

            endpoint.SetToken?.Invoke(answer, Sessions.Issue(Store, accountId, now));
            transaction.Commit();
            return answer;
        }
        catch (LobbyRefusal refusal)
        {
            // The transaction has already been disposed when this runs, so the rule's changes are
            // gone before the answer is built.
            return endpoint.Refusal(refusal.Code, request);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // The type only: a message could carry request data.
            Console.Error.WriteLine($"lobby: {path} failed: {exception.GetType().Name}");
            return endpoint.Refusal(ErrorCode.INTERNAL_ERROR, request);
        }
    }

    private static async Task<byte[]?> ReadBodyAsync(HttpRequest request)
    {
        // ContentLength is null for a chunked body, which makes this comparison false; the loop
        // below enforces the limit in that case.
        if (request.ContentLength > MaxBodyBytes)
        {
            return null;
        }

        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
        {
            // Checked before writing, so the buffer never exceeds the limit: with 65,000 bytes
            // held, a read of 1,000 makes 66,000 and ends in null.
            if (buffer.Length + read > MaxBodyBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        // An empty body gives an empty array, not null, so endpoints that need no request record
        // still pass.
        return buffer.ToArray();
    }

    private static Task WriteAsync(HttpContext http, Type type, BaseResponse answer)
    {
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = ContentType;
        var bytes = MessagePackSerializer.Serialize(type, answer, WireCodec.Options);
        return http.Response.Body.WriteAsync(bytes, http.RequestAborted).AsTask();
    }

    /// <summary>
    /// A null Decode means the body is ignored, and a non-null Login makes Run take the login
    /// branch, where Rule is null. The casts hold because one Add call supplies both the decoder
    /// and the delegates that receive its result.
    /// </summary>
    private sealed record Endpoint(
        Func<byte[], object>? Decode,
        Func<LobbyContext, object?, BaseResponse>? Rule,
        Func<ErrorCode, object?, BaseResponse> Refusal,
        Type ResponseType,
        Action<BaseResponse, string>? SetToken,
        Func<object?, BaseResponse>? Login = null);
}
