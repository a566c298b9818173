using Lib.Zor.Model.Common;
using MessagePack;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Zor.Protocol.Http.Lobby.Mail;

public class GetInfo
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public List<Rdb.Mail>? Mails { get; set; }
    }
}

public class RequestAcquire
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public uint Serial { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.Mail? Mail { get; set; }

        [Key(3)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(4)]
        public RewardModel? RewardModel { get; set; }
    }
}
