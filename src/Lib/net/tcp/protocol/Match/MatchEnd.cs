/*
 * Names a match by id alone; lacking a sequence header, it can be written to a session but not
 * awaited.
 */
using Lib.Common.Utility;
using MessagePack;

namespace Lib.Zor.Protocol.Tcp.Match;

/// <summary>Has no answer.</summary>
public class MatchEnd
{
    [MessagePackObject]
    public class Request : IProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("MatchEndRequest");

        [Key(0)]
        public string? MatchId { get; set; }

        public int GetTypeCode() => TypeCode;
    }
}
