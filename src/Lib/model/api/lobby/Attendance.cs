using Lib.Zor.Model.Common;
using MessagePack;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Zor.Protocol.Http.Lobby.Attendance;

public class GetInfo
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public List<Rdb.Attendance>? AttendaceInfos { get; set; }
    }
}

public class AttendanceCheck
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public string? AttendanceId { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.Attendance? AttendanceInfo { get; set; }

        [Key(3)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(4)]
        public RewardModel? RewardModel { get; set; }
    }
}
