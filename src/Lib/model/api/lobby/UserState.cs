using Lib.Zor.Protocol.Http.Lobby.SQS;
using MessagePack;

namespace Lib.Zor.Protocol.Http.Lobby.UserState;

public class RefreshTokenAndSQSPoll
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public string? Token { get; set; }

        /// <summary>Messages queued for the player since the last poll.</summary>
        [Key(3)]
        public List<QueueMessage>? Messages { get; set; }
    }
}
