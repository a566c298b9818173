using Lib.Zor.Protocol.Tcp;

namespace Lib.Zor.Tcp.Channel;

/// <summary>What the frame stages may do to the channel they run on.</summary>
public interface IChannelContext
{
    void WriteAndFlush(IProtocol message);

    void Close();
}
