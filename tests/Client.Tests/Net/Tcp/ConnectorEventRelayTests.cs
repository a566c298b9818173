/*
 * Verifies that ConnectorEventRelay turns a connector's callbacks into events on the shared
 * EventDispatcher. A listener with one method per event type is registered, the relay is called
 * directly, and the recorded order and parameters are compared. No connection is opened.
 */
using Lib.Zor.Tcp;
using Lib.Zor.Tcp.Session;
using Zor.Event;
using Zor.Tcp;

namespace Zor.Client.Tests.Net.Tcp;

public sealed class ConnectorEventRelayTests
{
    sealed class Listener
    {
        public List<(string Event, object? Param)> Calls { get; } = [];

        [Event(_EventType.NetworkStatusFine)]
        public void OnFine(object? param) => Calls.Add(("Fine", param));

        [Event(_EventType.NetworkStatusWarning)]
        public void OnWarning(object? param) => Calls.Add(("Warning", param));

        [Event(_EventType.NetworkStatusError)]
        public void OnError(object? param) => Calls.Add(("Error", param));

        /// <summary>
        /// Takes the record type itself, so the dispatcher must pass the relay's parameter to a
        /// method that declares a narrower type than object.
        /// </summary>
        [Event(_EventType.ServerConnectResult)]
        public void OnConnectResult(ServerConnectResultParam? param) => Calls.Add(("Connect", param));

        [Event(_EventType.SessionClosed)]
        public void OnSessionClosed(SessionClosedParam? param) => Calls.Add(("Closed", param));
    }

    [Fact]
    public void The_status_events_carry_their_connector_and_the_others_their_records()
    {
        using var engine = new EngineScope();
        // The dispatcher is one instance for the whole process, so listeners from elsewhere are
        // dropped before this one registers and it is dropped at the end.
        EventDispatcher.Instance.Release();
        var listener = new Listener();
        EventDispatcher.Instance.Register(listener);
        var connector = new ServerConnector(ServiceAreaType.Match);
        var relay = new ConnectorEventRelay();

        relay.NetworkStatusFine(connector);
        relay.NetworkStatusWarning(connector);
        relay.NetworkStatusError(connector);
        relay.ServerConnectResult(true, ServiceAreaType.Match);
        // The session can be null here because the check below concerns only the service area
        // carried by the record.
        relay.SessionClosed(null!, ServiceAreaType.Battle);

        Assert.Equal(["Fine", "Warning", "Error", "Connect", "Closed"], listener.Calls.Select(call => call.Event));
        // The status events pass the connector object itself, so a listener can tell which
        // connection changed.
        Assert.All(listener.Calls.Take(3), call => Assert.Same(connector, call.Param));
        var result = Assert.IsType<ServerConnectResultParam>(listener.Calls[3].Param);
        Assert.Equal((true, ServiceAreaType.Match), (result.Success, result.ServiceAreaType));
        Assert.Equal(ServiceAreaType.Battle, Assert.IsType<SessionClosedParam>(listener.Calls[4].Param).ServiceAreaType);
        EventDispatcher.Instance.Release();
    }
}
