/*
 * Puts an account in line for a match and answers with a status and, where there is one, the match
 * itself. Both records carry a sequence header, so the asker can await the answer by serial.
 */
using Lib.Common.Utility;
using Lib.Zor.EnumType.Match;
using MessagePack;
using MatchType = Lib.Zor.EnumType.Match.MatchType;

namespace Lib.Zor.Protocol.Tcp.Match;

public class MatchEnqueue
{
    [MessagePackObject]
    public class Request : ISequentialProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("MatchEnqueueRequest");

        [Key(0)]
        public SequentialProtocolHeader Header { get; set; }

        [Key(1)]
        public uint AccountId { get; set; }

        [Key(2)]
        public MatchType MatchType { get; set; }

        public int GetTypeCode() => TypeCode;
    }

    [MessagePackObject]
    public class Response : ISequentialProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("MatchEnqueueResponse");

        [Key(0)]
        public SequentialProtocolHeader Header { get; set; }

        [Key(1)]
        public MatchStatus MatchStatus { get; set; }

        /// <summary>
        /// Creation times and try counts inside it are ignored by MessagePack, so they arrive as
        /// defaults.
        /// </summary>
        [Key(2)]
        public Match? Match { get; set; }

        public int GetTypeCode() => TypeCode;
    }
}
