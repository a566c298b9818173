using Lib.Zor.Protocol;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp;
using Lib.Zor.Tcp.Session;
using Microsoft.Extensions.Time.Testing;
using Zor.Tcp;

namespace Zor.Client.Tests.Net.Tcp;

/// <summary>An engine, a signed-in player, a fake clock, a loopback peer and a recording event sink.</summary>
sealed class TcpScope : IDisposable, IConnectorEvents
{
    public const uint AccountId = 4242;

    public TcpScope()
    {
        WireCodec.InstallDefault();
        MessageSerializer.Init(typeof(IProtocol).Assembly);
        Engine = new EngineScope();
        MyInfo.Instance.Release();
        MyInfo.Instance.AccountId = AccountId;
        MyInfo.Instance.Token = "secret-token";
        ConnectorEvents.Sink = this;
        Connector = new ServerConnector(ServiceAreaType.Battle, "1.2.3", Clock);
    }

    public EngineScope Engine { get; }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));

    public TcpPeer Peer { get; } = new();

    public ServerConnector Connector { get; }

    public List<string> Events { get; } = [];

    /// <summary>Whether every event arrived on the game thread.</summary>
    public bool EventsOnGameThread { get; private set; } = true;

    /// <summary>Runs frames (calling the connector's update) until the condition holds, within 5 s of real time.</summary>
    public void Until(Func<bool> condition, int realMs = 5000)
    {
        var until = Environment.TickCount64 + realMs;
        while (!condition())
        {
            if (Environment.TickCount64 > until)
                throw new TimeoutException("The condition didn't hold in time.");
            Connector.Update();
            Engine.Frames(1);
            Thread.Sleep(1);
        }
    }

    /// <summary>Whether a task of another thread ends within 5 s of real time; its failure is rethrown.</summary>
    public static bool Ends(Task task) => task.Wait(5000);

    /// <summary>The result of a task of another thread, waiting at most 5 s of real time.</summary>
    public static T ResultOf<T>(Task<T> task) => task.Wait(5000) ? task.Result : throw new TimeoutException("The task didn't end.");

    public T Await<T>(Task<T> task)
    {
        Until(() => task.IsCompleted);
        return task.Result;
    }

    /// <summary>Links and answers the log-in with the given code.</summary>
    public Task<bool> Connect(bool checkNetworkStatus = true, Action? onConnectionError = null, bool checkPing = false)
    {
        var connecting = Connector.DoConnect(Peer.Endpoint, onConnectionError, checkNetworkStatus, checkPing);
        return connecting;
    }

    public bool ConnectAndLogIn(int errorCode = 0, bool checkNetworkStatus = true, Action? onConnectionError = null, bool checkPing = false)
    {
        var connecting = Connect(checkNetworkStatus, onConnectionError, checkPing);
        Until(() => Peer.Received.Count > 0 || connecting.IsCompleted);
        Peer.Next<Lib.Zor.Protocol.Tcp.Common.ClientAuth.Request>();
        Peer.Send(new Lib.Zor.Protocol.Tcp.Common.ClientAuth.Response { ErrorCode = (Lib.Zor.EnumType.ErrorCode)errorCode });
        return Await(connecting);
    }

    public void Clean()
    {
        var routine = Connector.CleanConnectionRoutine();
        Until(() => !routine.MoveNext());
    }

    public void Dispose()
    {
        try
        {
            if (Connector.ChannelClient is not null)
                Clean();
        }
        finally
        {
            ConnectorEvents.Sink = null;
            Peer.Dispose();
            Engine.Dispose();
        }
    }

    void Record(string text)
    {
        EventsOnGameThread &= Diorama.Engine.IsGameThread;
        Events.Add(text);
    }

    void IConnectorEvents.NetworkStatusFine(ServerConnector connector) => Record("Fine");

    void IConnectorEvents.NetworkStatusWarning(ServerConnector connector) => Record("Warning");

    void IConnectorEvents.NetworkStatusError(ServerConnector connector) => Record("Error");

    void IConnectorEvents.ServerConnectResult(bool success, ServiceAreaType serviceAreaType) => Record($"ConnectResult {success} {serviceAreaType}");

    void IConnectorEvents.SessionClosed(ISession closedSession, ServiceAreaType serviceAreaType) => Record($"SessionClosed {serviceAreaType}");
}
