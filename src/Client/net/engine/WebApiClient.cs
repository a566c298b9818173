using System.Collections;
using Lib.Common.Http;

namespace Lib.Common.Engine.Http;

/// <summary>One connector and one dispatcher, with request routines started on a routine host.</summary>
public class WebApiClient<T>
{
    /// <param name="restfulApi">The endpoint path.</param>
    public delegate void OnError(string errorMessage, string restfulApi);

    Script routineHost = null!;

    public HttpConnector<T> NetworkConnector { get; private set; } = null!;

    public MessageDispatcher<T> Dispatcher { get; private set; } = null!;

    /// <summary>Used when a caller passes no callback.</summary>
    public OnError DefaultError { get; protected set; } = NullOnError;

    protected Script RoutineHost => routineHost;

    public void Init(Script host, string hostUrl, IReadOnlyList<KeyValuePair<string, string>> headers) =>
        Init(host, new HttpConnectorFactory(hostUrl, headers, null));

    internal void Init(Script host, HttpConnectorFactory connector)
    {
        routineHost = host;
        Dispatcher = new MessageDispatcher<T>();
        Dispatcher.Init();
        DefaultError = NullOnError;
        NetworkConnector = connector.Make(Dispatcher);
        Diorama.Log.Info("Selected Host: " + connector.HostUrl);
    }

    /// <summary>Starts the request and returns at once; the caller may wait on the routine.</summary>
    public Routine Request(WebApi api, object? data, OnError? onError) =>
        routineHost.StartRoutine(NetworkConnector.Request(api, data, onError ?? DefaultError));

    /// <summary>A request that repeats an earlier one under its <paramref name="idempotencyKey"/>, so it is answered, not done, twice.</summary>
    public Routine Request(WebApi api, object? data, OnError? onError, string idempotencyKey) =>
        routineHost.StartRoutine(NetworkConnector.Request(api, data, onError ?? DefaultError, idempotencyKey));

    public void SetToken(string? token) => NetworkConnector.SetToken(token);

    public void RegisterHandler(object target) => Dispatcher.RegisterHandler(target);

    public void UnregisterHandler(object target) => Dispatcher.UnregisterHandler(target);

    public static void NullOnError(string errorMessage, string restfulApi) { }

    /// <summary>What a client needs to make its connector; tests shorten the time-out.</summary>
    internal sealed record HttpConnectorFactory(string HostUrl, IReadOnlyList<KeyValuePair<string, string>> Headers, TimeSpan? Timeout)
    {
        public HttpConnector<T> Make(MessageDispatcher<T> dispatcher) => Timeout is { } timeout
            ? new HttpConnector<T>(HostUrl, Headers, dispatcher, timeout)
            : new HttpConnector<T>(HostUrl, Headers, dispatcher);
    }

    protected static IEnumerator WaitFor(Routine routine)
    {
        yield return routine;
    }
}
