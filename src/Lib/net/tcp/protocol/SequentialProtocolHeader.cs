using MessagePack;

namespace Lib.Zor.Protocol.Tcp;

/// <summary>Written as the pair [Serial, RequsterId]; a value, so a nil in its place fails the read.</summary>
[MessagePackObject]
public struct SequentialProtocolHeader(int serial, ulong requsterId)
{
    [Key(0)]
    public int Serial { get; set; } = serial;

    /// <summary>The requester's id; an answer is recognised only when it differs from the receiving session's id.</summary>
    [Key(1)]
    public ulong RequsterId { get; set; } = requsterId;

    public override readonly string ToString() => $"[{Serial}, {RequsterId}]";
}
