using Lib.Zor.Model.Common;
using MessagePack;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Zor.Protocol.Http.Lobby.Imprinting;

public class UnlockSmallImprinting
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public int Step { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.Imprinting? Imprinting { get; set; }

        [Key(3)]
        public ChangeModel? ChangeModel { get; set; }
    }
}

public class UnlockBigImprinting
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public int Step { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.Imprinting? Imprinting { get; set; }

        [Key(3)]
        public ChangeModel? ChangeModel { get; set; }
    }
}
