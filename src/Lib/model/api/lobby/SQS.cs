using Lib.Zor.Model.Common;
using MessagePack;

namespace Lib.Zor.Protocol.Http.Lobby.SQS;

/// <summary>One message of the server's per-player message queue.</summary>
[MessagePackObject]
public class QueueMessage
{
    [Key(0)]
    public string? Type { get; set; }

    /// <summary>The payload as text.</summary>
    [Key(1)]
    public string? Body { get; set; }
}

/// <summary>Marks a payload type of queue messages.</summary>
public interface IQueueMessageType
{
}

public class FriendInvite : ProfileFromTo<ProfileBasic>, IQueueMessageType
{
}
