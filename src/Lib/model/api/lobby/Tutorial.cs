/*
 * Defines the bodies for listing tutorial rows and completing one by name. Mission has classes
 * with the same names, so the namespace tells them apart. Response keys start at 2, as
 * BaseResponse shares the array.
 */
using MessagePack;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Zor.Protocol.Http.Lobby.Tutorial;

public class GetInfo
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public List<Rdb.Tutorial>? Tutorials { get; set; }
    }
}

public class Complete
{
    [MessagePackObject]
    public class Request
    {
        /// <summary>The member name of the finished tutorial's type, such as "InGame".</summary>
        [Key(0)]
        public string? TutorialId { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.Tutorial? Tutorial { get; set; }
    }
}
