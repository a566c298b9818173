using MessagePack;

namespace Lib.Zor.Protocol.Tcp.Match;

/// <summary>A formed match. A new one gets a fresh id; a read one takes the id on the wire.</summary>
[MessagePackObject]
public class Match
{
    [Key(0)]
    public Guid Guid { get; set; } = Guid.NewGuid();

    [Key(1)]
    public List<MatchPlayer>? Players { get; set; }

    [Key(2)]
    public string? BattleServerEndpoint { get; set; }

    [IgnoreMember]
    public DateTime Created { get; set; }
}

[MessagePackObject]
public class MatchPlayer
{
    [Key(0)]
    public uint Id { get; set; }

    [Key(1)]
    public int Elo { get; set; }

    [IgnoreMember]
    public DateTime Created { get; set; }

    [IgnoreMember]
    public int TryCount { get; set; }
}
