using Lib.Zor.Protocol;
using MessagePack;

namespace Lib.Tests.Model;

/// <summary>Encodes and decodes through the shared options, with bytes written as spaced hex ("93 00 a7").</summary>
internal static class Wire
{
    public static string Encode<T>(T value) => Hex(MessagePackSerializer.Serialize(value, WireCodec.Options));

    public static T Decode<T>(string hex) => MessagePackSerializer.Deserialize<T>(Bytes(hex), WireCodec.Options);

    public static T Decode<T>(byte[] bytes) => MessagePackSerializer.Deserialize<T>(bytes, WireCodec.Options);

    public static byte[] Bytes(string hex) =>
        Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));

    public static string Hex(byte[] bytes) => string.Join(" ", bytes.Select(b => b.ToString("x2")));

    /// <summary>The fixstr encoding of a short ASCII text.</summary>
    public static string Str(string text) => Hex([(byte)(0xa0 + text.Length), .. System.Text.Encoding.ASCII.GetBytes(text)]);
}
