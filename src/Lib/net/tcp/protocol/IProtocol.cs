namespace Lib.Zor.Protocol.Tcp;

/// <summary>A message of the TCP channel. Its type code is the string hash of a fixed text and leads every frame.</summary>
public interface IProtocol
{
    int GetTypeCode();
}
