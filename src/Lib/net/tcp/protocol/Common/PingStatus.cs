using Lib.Common.Utility;
using MessagePack;

namespace Lib.Zor.Protocol.Tcp.Common;

/// <summary>A ping the server echoes; the stamp is Unix milliseconds (UTC) when it left.</summary>
[MessagePackObject]
public class PingStatus : IProtocol
{
    public static readonly int TypeCode = StringHash.GetHashCode("PingStatus");

    [Key(0)]
    public long RequestTimestamp { get; set; }

    public int GetTypeCode() => TypeCode;
}
