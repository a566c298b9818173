using System.Buffers;
using Lib.Common.Log;
using Lib.Zor.Protocol.Tcp.Common;
using Lib.Zor.Tcp.Channel;

namespace Lib.Zor.Tcp.Handler;

/// <summary>
/// The frame reader. Bytes that can't be read as a frame end the channel: the failure is logged, the peer gets
/// an <see cref="InvalidCodec"/> naming the type code read so far, and the channel closes.
/// </summary>
public sealed class MessageDecoder
{
    static readonly ILogger log = Logger.Instance;

    /// <summary>
    /// Takes at most one whole frame off the front of <paramref name="input"/> and adds its record to
    /// <paramref name="output"/> (a body that reads as nil adds nothing). True when a frame was taken; false while
    /// the frame is incomplete, and after a failure, which consumes nothing.
    /// </summary>
    public bool Decode(IChannelContext context, ref ReadOnlySequence<byte> input, List<object> output)
    {
        var typeCode = 0;
        try
        {
            if (input.Length < 2)
                return false;
            Span<byte> head = stackalloc byte[2];
            input.Slice(0, 2).CopyTo(head);
            var length = head[0] << 8 | head[1];
            if (length == 0)
                throw new CodecException("Invalid Length: 0");
            if (input.Length < length + 2)
                return false;
            // The type code is read from whatever follows the length, so a code that overruns its frame is caught below.
            Span<byte> code = stackalloc byte[5];
            var after = input.Slice(2);
            var readable = (int)Math.Min(code.Length, after.Length);
            after.Slice(0, readable).CopyTo(code);
            var codeSize = MessagePackUtility.TryReadTypeCode(code[..readable], out typeCode);
            var bodySize = length - codeSize;
            if (bodySize < 0)
                throw new CodecException($"Type code runs past its frame: {codeSize} > {length}");
            var record = MessageSerializer.Deserialize(typeCode, input.Slice(2 + codeSize, bodySize));
            if (record is not null)
                output.Add(record);
            input = input.Slice(length + 2);
            return true;
        }
        catch (Exception failure)
        {
            log.Fatal($"[Codec][{typeCode}] Channel: {context}, Message: {failure.Message}");
            context.WriteAndFlush(new InvalidCodec { TargetTypeCode = typeCode });
            context.Close();
            return false;
        }
    }
}
