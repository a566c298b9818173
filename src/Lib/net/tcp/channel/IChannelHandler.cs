namespace Lib.Zor.Tcp.Channel;

/// <summary>The last stage of a channel's pipeline: its events, all raised on the channel's event loop.</summary>
public interface IChannelHandler
{
    void ChannelActive(SocketChannel channel);

    /// <summary>One record taken off the wire by the frame reader.</summary>
    void ChannelRead(SocketChannel channel, object message);

    void ChannelInactive(SocketChannel channel);
}
