/*
 * Pairs two empty records that differ only in type code; with no serial in either, an answer can't
 * be tied to one particular request.
 */
using Lib.Common.Utility;
using MessagePack;

namespace Lib.Zor.Protocol.Tcp.Common;

public class ClientAlive
{
    [MessagePackObject]
    public class Request : IProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("ClientAliveRequest");

        public int GetTypeCode() => TypeCode;
    }

    [MessagePackObject]
    public class Response : IProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("ClientAliveResponse");

        public int GetTypeCode() => TypeCode;
    }
}
