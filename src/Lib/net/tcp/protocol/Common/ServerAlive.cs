/*
 * Reports a server's identity, endpoint, area and density in one record. The keys are array
 * positions in MessagePack, so renumbering them breaks reading by peers that keep the old layout.
 */
using Lib.Common.Utility;
using Lib.Zor.Tcp;
using MessagePack;

namespace Lib.Zor.Protocol.Tcp.Common;

/// <summary>Has no answer.</summary>
public class ServerAlive
{
    [MessagePackObject]
    public class Request : IProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("ServerAliveRequest");

        [Key(0)]
        public string? Guid { get; set; }

        [Key(1)]
        public string? Endpoint { get; set; }

        [Key(2)]
        public ServiceAreaType ServiceAreaType { get; set; }

        [Key(3)]
        public float Density { get; set; }

        public int GetTypeCode() => TypeCode;
    }
}
