using Lib.Common.Utility;
using MessagePack;

namespace Lib.Zor.Protocol.Tcp.Battle;

/// <summary>The outer class is a record of its own too (an empty one), though it carries no type code.</summary>
[MessagePackObject]
public class Hello
{
    [MessagePackObject]
    public class Request : IProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("HelloRequest");

        public int GetTypeCode() => TypeCode;
    }

    [MessagePackObject]
    public class Response : IProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("HelloResponse");

        public int GetTypeCode() => TypeCode;
    }
}
