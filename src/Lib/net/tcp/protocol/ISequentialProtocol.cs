namespace Lib.Zor.Protocol.Tcp;

/// <summary>A request or an answer that is matched to its pair by the serial of its header.</summary>
public interface ISequentialProtocol : IProtocol
{
    SequentialProtocolHeader Header { get; set; }
}
