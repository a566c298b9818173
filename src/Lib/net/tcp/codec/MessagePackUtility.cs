using System.Buffers;
using System.Buffers.Binary;
using MessagePack;

namespace Lib.Zor.Tcp;

/// <summary>The type code of a frame as a MessagePack integer in its smallest form (1, 2, 3 or 5 bytes).</summary>
public static class MessagePackUtility
{
    public static int GetInt32BufferSize(int value) => value switch
    {
        >= 0 and <= 127 => 1,
        >= 128 and <= 255 => 2,
        >= 256 and <= 65535 => 3,
        >= -32 and < 0 => 1,
        >= -128 and < -32 => 2,
        >= -32768 and < -128 => 3,
        _ => 5,
    };

    /// <summary>Writes the smallest form at <paramref name="offset"/>; the caller has made room. Gives the bytes written.</summary>
    public static int WriteTypeCodeNoEnsureCapacity(byte[] bytes, int offset, int value) => WriteTypeCode(bytes.AsSpan(offset), value);

    public static int WriteTypeCode(Span<byte> target, int value)
    {
        switch (value)
        {
            case >= 0 and <= 127:
            case >= -32 and < 0:
                target[0] = unchecked((byte)value);
                return 1;
            case >= 128 and <= 255:
                target[0] = MessagePackCode.UInt8;
                target[1] = (byte)value;
                return 2;
            case >= 256 and <= 65535:
                target[0] = MessagePackCode.UInt16;
                BinaryPrimitives.WriteUInt16BigEndian(target[1..], (ushort)value);
                return 3;
            case > 65535:
                target[0] = MessagePackCode.UInt32;
                BinaryPrimitives.WriteInt32BigEndian(target[1..], value);
                return 5;
            case >= -128:
                target[0] = MessagePackCode.Int8;
                target[1] = unchecked((byte)value);
                return 2;
            case >= -32768:
                target[0] = MessagePackCode.Int16;
                BinaryPrimitives.WriteInt16BigEndian(target[1..], (short)value);
                return 3;
            default:
                target[0] = MessagePackCode.Int32;
                BinaryPrimitives.WriteInt32BigEndian(target[1..], value);
                return 5;
        }
    }

    /// <summary>
    /// Reads a type code from the front of the bytes: the bytes used, or 0 (with code 0) when the first byte is no
    /// 8- to 32-bit integer form. A form cut short, or a 32-bit unsigned value past the signed range, fails.
    /// </summary>
    public static int TryReadTypeCode(byte[] bytes, int offset, int readableCount, out int typeCode) =>
        TryReadTypeCode(bytes.AsSpan(offset, readableCount), out typeCode);

    public static int TryReadTypeCode(ReadOnlySpan<byte> bytes, out int typeCode)
    {
        typeCode = 0;
        if (bytes.Length == 0)
            throw new MessagePackSerializationException("No type code");
        var first = bytes[0];
        if (first < 0x80 || first >= 0xe0)
        {
            typeCode = unchecked((sbyte)first);
            return 1;
        }
        var size = first switch
        {
            MessagePackCode.UInt8 or MessagePackCode.Int8 => 2,
            MessagePackCode.UInt16 or MessagePackCode.Int16 => 3,
            MessagePackCode.UInt32 or MessagePackCode.Int32 => 5,
            _ => 0,
        };
        if (size == 0)
            return 0;
        if (bytes.Length < size)
            throw new MessagePackSerializationException($"Type code cut short: {bytes.Length} of {size} bytes");
        var value = bytes[1..size];
        typeCode = first switch
        {
            MessagePackCode.UInt8 => value[0],
            MessagePackCode.Int8 => unchecked((sbyte)value[0]),
            MessagePackCode.UInt16 => BinaryPrimitives.ReadUInt16BigEndian(value),
            MessagePackCode.Int16 => BinaryPrimitives.ReadInt16BigEndian(value),
            MessagePackCode.Int32 => BinaryPrimitives.ReadInt32BigEndian(value),
            _ => checked((int)BinaryPrimitives.ReadUInt32BigEndian(value)),
        };
        return size;
    }

    /// <summary>The record's MessagePack encoding as <typeparamref name="T"/> with the process-wide default options.</summary>
    public static ReadOnlyMemory<byte> UnsafeSerialize<T>(T obj)
    {
        var buffer = new ArrayBufferWriter<byte>();
        MessagePackSerializer.Serialize(buffer, obj);
        return buffer.WrittenMemory;
    }
}
