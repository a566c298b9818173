using Lib.Zor.Model.Common;
using MessagePack;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Zor.Protocol.Http.Lobby.Expedition;

public class GetInfo
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.Expedition? Expedition { get; set; }
    }
}

public class ReceiveReward
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.Expedition? NewExpedition { get; set; }

        [Key(3)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(4)]
        public RewardModel? RewardModel { get; set; }

        [Key(5)]
        public Rdb.Level? Level { get; set; }
    }
}

public class FastReward
{
    [MessagePackObject]
    public class Request
    {
        /// <summary>True after a rewarded ad, false when paid with energy.</summary>
        [Key(0)]
        public bool IsFree { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.Expedition? NewExpedition { get; set; }

        [Key(3)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(4)]
        public RewardModel? RewardModel { get; set; }

        [Key(5)]
        public Rdb.Level? Level { get; set; }
    }
}
