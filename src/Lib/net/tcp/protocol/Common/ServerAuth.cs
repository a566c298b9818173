/*
 * Exchanges server identities as a request and an answer paired by serial, so the asker can await
 * the answer through WriteAndGetResponse.
 */
using Lib.Common.Utility;
using Lib.Zor.Tcp;
using MessagePack;

namespace Lib.Zor.Protocol.Tcp.Common;

public class ServerAuth
{
    [MessagePackObject]
    public class Request : ISequentialProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("ServerAuthRequest");

        /// <summary>
        /// Overwritten by the matcher just before sending, so a value the caller puts here is lost.
        /// </summary>
        [Key(0)]
        public SequentialProtocolHeader Header { get; set; }

        [Key(1)]
        public ServiceAreaType ServiceArea { get; set; }

        [Key(2)]
        public string? Guid { get; set; }

        [Key(3)]
        public string? Endpoint { get; set; }

        public int GetTypeCode() => TypeCode;
    }

    [MessagePackObject]
    public class Response : ISequentialProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("ServerAuthResponse");

        /// <summary>
        /// Must repeat the request's serial; with an unknown one no wait ends and the message goes
        /// on to ordinary dispatch.
        /// </summary>
        [Key(0)]
        public SequentialProtocolHeader Header { get; set; }

        [Key(1)]
        public ServiceAreaType ServiceArea { get; set; }

        [Key(2)]
        public string? Guid { get; set; }

        public int GetTypeCode() => TypeCode;
    }
}
