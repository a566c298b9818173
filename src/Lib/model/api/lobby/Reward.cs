/*
 * Defines the bodies of one box-opening call. The request travels as the array [IsRandomBox, Key,
 * Count]; the response pairs the changed rows with the amounts granted, its keys starting at 2
 * because BaseResponse shares the array.
 */
using Lib.Zor.Model.Common;
using MessagePack;

namespace Lib.Zor.Protocol.Http.Lobby.Reward;

public class FreeOpen
{
    [MessagePackObject]
    public class Request
    {
        /// <summary>True when <see cref="Key"/> names a random box.</summary>
        [Key(0)]
        public bool IsRandomBox { get; set; }

        [Key(1)]
        public string? Key { get; set; }

        [Key(2)]
        public int Count { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(3)]
        public RewardModel? RewardModel { get; set; }
    }
}
