using Lib.Common.Utility;
using Lib.Zor.EnumType;
using MessagePack;

namespace Lib.Zor.Protocol.Tcp.Common;

/// <summary>The client's log-in on a channel. The request's text form is its type name, so the token never reaches a log line.</summary>
public class ClientAuth
{
    [MessagePackObject]
    public class Request : IProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("ClientAuthRequest");

        [Key(0)]
        public string? Token { get; set; }

        [Key(1)]
        public string? Version { get; set; }

        public int GetTypeCode() => TypeCode;
    }

    [MessagePackObject]
    public class Response : IProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("ClientAuthResponse");

        [Key(0)]
        public ErrorCode ErrorCode { get; set; }

        public int GetTypeCode() => TypeCode;
    }
}
