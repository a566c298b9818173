/*
 * Carries no data, so its type code is the whole message.
 */
using Lib.Common.Utility;
using MessagePack;

namespace Lib.Zor.Protocol.Tcp.Common;

[MessagePackObject]
public class ChannelActive : IProtocol
{
    public static readonly int TypeCode = StringHash.GetHashCode("ChannelActive");

    public int GetTypeCode() => TypeCode;
}
