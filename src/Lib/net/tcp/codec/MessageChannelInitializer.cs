using Lib.Common.Log;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Channel;
using Lib.Zor.Tcp.Handler;

namespace Lib.Zor.Tcp;

/// <summary>Installs a channel's stages in order: frame writer, frame reader, then the handler the factory gives.</summary>
public sealed class MessageChannelInitializer(Func<SocketChannel, IChannelHandler> handlerFactory)
{
    static readonly ILogger log = Logger.Instance;

    public void InitChannel(SocketChannel channel)
    {
        log.Info($"Channel initialized: {channel}");
        channel.Encoder = new MessageEncoder<IProtocol>();
        channel.Decoder = new MessageDecoder();
        channel.Handler = handlerFactory(channel);
    }
}
