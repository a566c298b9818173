namespace Zor.Service;

/// <summary>
/// Hosts the request routines on a node that outlives scene loads. Destroying it (the full restart does) stops
/// every request in flight.
/// </summary>
public sealed class NetRoutineHost : Script
{
    public static NetRoutineHost Create()
    {
        var node = new Node(nameof(NetRoutineHost));
        node.KeepAcrossScenes();
        return node.AddComponent<NetRoutineHost>();
    }
}
