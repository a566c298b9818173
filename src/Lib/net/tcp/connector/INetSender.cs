using Lib.Zor.Protocol.Tcp;

namespace Lib.Zor.Tcp;

/// <summary>The sending end of one link, as the alive watch and the connector see it.</summary>
public interface INetSender
{
    void Send<T>(T message, bool isFlush) where T : IProtocol;

    void Flush();

    Task<ConnectResult> Connect(string host, int port);

    Task Cleanup();

    bool IsConnected { get; }

    /// <summary>Set once this side has closed the link itself.</summary>
    bool ManuallyDisconnected { get; }
}
