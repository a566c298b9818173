using Lib.Zor.EnumType.Match;
using MessagePack;
using MatchType = Lib.Zor.EnumType.Match.MatchType;
using TcpMatch = Lib.Zor.Protocol.Tcp.Match.Match;

namespace Lib.Zor.Protocol.Http.Lobby.Match;

[MessagePackObject]
public class GetBattleServerResponse : BaseResponse
{
    /// <summary>Address of the battle server assigned to the player.</summary>
    [Key(2)]
    public string? ServerEndpoint { get; set; }
}

// The three queue requests carry the match type alone; the account comes from the session.

public class MatchEnqueue
{
    [MessagePackObject]
    public class Request
    {
        [IgnoreMember]
        public uint AccountId { get; set; }

        [Key(0)]
        public MatchType MatchType { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public MatchStatus MatchStatus { get; set; }

        [Key(3)]
        public TcpMatch? Match { get; set; }
    }
}

public class MatchDequeue
{
    [MessagePackObject]
    public class Request
    {
        [IgnoreMember]
        public uint AccountId { get; set; }

        [Key(0)]
        public MatchType MatchType { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public MatchStatus MatchStatus { get; set; }

        [Key(3)]
        public TcpMatch? Match { get; set; }
    }
}

public class MatchDescribe
{
    [MessagePackObject]
    public class Request
    {
        [IgnoreMember]
        public uint AccountId { get; set; }

        [Key(0)]
        public MatchType MatchType { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public MatchStatus MatchStatus { get; set; }

        [Key(3)]
        public TcpMatch? Match { get; set; }
    }
}

public class MatchEnd
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public string? MatchId { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
    }
}
