/*
 * Has no keyed members; a receiver learns what it is from the type code alone.
 */
using Lib.Common.Utility;
using MessagePack;

namespace Lib.Zor.Protocol.Tcp.Common;

[MessagePackObject]
public class ChannelInactive : IProtocol
{
    public static readonly int TypeCode = StringHash.GetHashCode("ChannelInactive");

    public int GetTypeCode() => TypeCode;
}
