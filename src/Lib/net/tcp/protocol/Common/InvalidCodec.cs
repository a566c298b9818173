using Lib.Common.Utility;
using MessagePack;

namespace Lib.Zor.Protocol.Tcp.Common;

/// <summary>Sent to the peer before closing a channel whose bytes could not be read.</summary>
[MessagePackObject]
public class InvalidCodec : IProtocol
{
    public static readonly int TypeCode = StringHash.GetHashCode("InvalidCodec");

    [Key(0)]
    public int TargetTypeCode { get; set; }

    public int GetTypeCode() => TypeCode;
}
