/*
 * Payloads for EventDispatcher.SendMessage; a subscriber's method declares the one it expects. The
 * same instance reaches each handler of a send in turn, so a handler that changes a field changes
 * what later handlers read.
 */
using Lib.Zor.Tcp;
using Zor.EnumType;
using Zor.Manager;

namespace Zor.Event;

/// <summary>Base of every event parameter.</summary>
public class EventParam
{
}

public class ServiceReadyParam : EventParam
{
    public ServiceReadyType Type;
}

public class ActiveTopInfoParam : EventParam
{
    public TopInfoType TopInfoType;
}

public class ServerConnectResultParam : EventParam
{
    public bool Success;
    public ServiceAreaType ServiceAreaType;
}

public class SessionClosedParam : EventParam
{
    /// <summary>The closed message-channel session; this client never opens one.</summary>
    public object? ClosedSession;
    public ServiceAreaType ServiceAreaType;
}

public class MessageParam : EventParam
{
    public string? Message;
}

public class AdsEventParam : EventParam
{
    public int Id;
    public string? Message;
}
