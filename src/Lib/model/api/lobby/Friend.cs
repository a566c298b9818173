using Lib.Zor.Model.Common;
using MessagePack;

namespace Lib.Zor.Protocol.Http.Lobby.Friend;

public class List
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public List<ProfileBasic>? Friends { get; set; }
    }
}

public class InviterList
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        /// <summary>The players who sent the player an invitation.</summary>
        [Key(2)]
        public List<ProfileBasic>? Inviters { get; set; }
    }
}
