using System.Buffers;
using System.Buffers.Binary;
using Lib.Common.Log;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Channel;
using MessagePack;

namespace Lib.Zor.Tcp.Handler;

/// <summary>
/// The frame writer: two length bytes (big-endian, counting type code and body), the type code, the body. The
/// whole frame is reserved and advanced at once, so a refused record leaves nothing in the stream.
/// </summary>
public sealed class MessageEncoder<T> where T : IProtocol
{
    public const int MaxFrameLength = ushort.MaxValue;

    static readonly ILogger log = Logger.Instance;

    /// <exception cref="CodecException">The body can't be written or the frame would pass 65535 bytes.</exception>
    public void Encode(IChannelContext? context, T message, IBufferWriter<byte> output)
    {
        try
        {
            var body = new ArrayBufferWriter<byte>();
            MessageSerializer.SerializeUnsafe(body, message);
            var typeCode = message.GetTypeCode();
            var length = MessagePackUtility.GetInt32BufferSize(typeCode) + body.WrittenCount;
            if (length > MaxFrameLength)
                throw new CodecException($"Frame too long: {length}");
            var frame = output.GetSpan(length + 2);
            BinaryPrimitives.WriteUInt16BigEndian(frame, (ushort)length);
            var codeSize = MessagePackUtility.WriteTypeCode(frame[2..], typeCode);
            body.WrittenSpan.CopyTo(frame[(2 + codeSize)..]);
            output.Advance(length + 2);
        }
        catch (Exception failure)
        {
            log.Fatal($"[{message}] {failure.Message} {failure.StackTrace}");
            if (failure is MessagePackSerializationException { InnerException: { } inner })
                log.Fatal(inner);
            throw failure as CodecException ?? new CodecException(failure.Message, failure);
        }
    }
}
