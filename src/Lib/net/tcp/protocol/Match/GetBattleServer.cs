/*
 * Asks for a battle server's endpoint with a request that holds nothing but its header, which the
 * asker's matcher fills in. The answer ends the wait only if it repeats that serial.
 */
using Lib.Common.Utility;
using MessagePack;

namespace Lib.Zor.Protocol.Tcp.Match;

public class GetBattleServer
{
    [MessagePackObject]
    public class Request : ISequentialProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("GetBattleServerRequest");

        [Key(0)]
        public SequentialProtocolHeader Header { get; set; }

        public int GetTypeCode() => TypeCode;
    }

    [MessagePackObject]
    public class Response : ISequentialProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("GetBattleServerResponse");

        [Key(0)]
        public SequentialProtocolHeader Header { get; set; }

        /// <summary>
        /// May be null even when an answer came, so check it apart from a time-out.
        /// </summary>
        [Key(1)]
        public string? Endpoint { get; set; }

        public int GetTypeCode() => TypeCode;
    }
}
