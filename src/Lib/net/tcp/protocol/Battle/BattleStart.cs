/*
 * Asks for a battle to start and brings back its result as two MessagePack records, told apart by
 * their type codes. Neither has a sequence header, so WriteAndGetResponse can't take the request
 * and the result arrives through ordinary dispatch.
 */
using Lib.Common.Utility;
using Lib.Zor.EnumType.Match;
using MessagePack;
using MatchType = Lib.Zor.EnumType.Match.MatchType;

namespace Lib.Zor.Protocol.Tcp.Battle;

public class BattleStart
{
    [MessagePackObject]
    public class Request : IProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("BattleStartRequest");

        [Key(0)]
        public string? MatchId { get; set; }

        [Key(1)]
        public MatchType MatchType { get; set; }

        [Key(2)]
        public int DeckIndex { get; set; }

        public int GetTypeCode() => TypeCode;
    }

    [MessagePackObject]
    public class Response : IProtocol
    {
        public static readonly int TypeCode = StringHash.GetHashCode("BattleStartResponse");

        [Key(0)]
        public string? Result { get; set; }

        public int GetTypeCode() => TypeCode;
    }
}
