using Lib.Common.Utility;
using MessagePack;

namespace Lib.Zor.Protocol.Tcp.Common;

/// <summary>Made locally when a channel goes inactive; <see cref="Param"/> is the sender whose channel closed.</summary>
[MessagePackObject]
public class SessionClosed : IProtocol
{
    public static readonly int TypeCode = StringHash.GetHashCode("SessionClosed");

    [Key(0)]
    public ulong Id { get; set; }

    [IgnoreMember]
    public object? Param { get; set; }

    public int GetTypeCode() => TypeCode;
}
