namespace Zor.Tcp;

public static class ConnectorEvents
{
    /// <summary>None until the start-up sets it; events are dropped until then.</summary>
    public static IConnectorEvents? Sink { get; set; }
}
