using MessagePack;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Zor.Protocol.Http.Lobby.Energy;

public class AddByTime
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.Energy? Energy { get; set; }
    }
}

public class Consume
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public byte Value { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.Energy? Energy { get; set; }
    }
}
