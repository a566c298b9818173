/*
 * Defines the MessagePack bodies for listing missions, completing one or all of them, and claiming
 * medal rewards. The outer classes only group the request and response of one call; GetInfo and
 * CompleteAll declare no request. Integer keys are array positions, so both ends must agree on
 * them. Responses number their own fields from 2 because keys must be unique along the whole
 * inheritance chain, which BaseResponse shares.
 */
using Lib.Zor.Model.Common;
using MessagePack;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Zor.Protocol.Http.Lobby.Mission;

public class GetInfo
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public List<Rdb.Mission>? Missions { get; set; }

        [Key(3)]
        public Rdb.MissionReward? MissionReward { get; set; }
    }
}

public class Complete
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public string? MissionId { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.Mission? Mission { get; set; }

        [Key(3)]
        public Rdb.MissionReward? MissionReward { get; set; }

        /// <summary>
        /// Holds whole rows with their new values, while RewardModel holds only what was granted: a
        /// player with 100 gold who earns 50 gets a Gold row of 150 here and one of 50 there.
        /// </summary>
        [Key(4)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(5)]
        public RewardModel? RewardModel { get; set; }
    }
}

public class CompleteAll
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public List<Rdb.Mission>? Missions { get; set; }

        [Key(3)]
        public Rdb.MissionReward? MissionReward { get; set; }

        [Key(4)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(5)]
        public RewardModel? RewardModel { get; set; }
    }
}

public class ReceiveDailyReward
{
    [MessagePackObject]
    public class Request
    {
        /// <summary>The medal count of the claimed reward tier.</summary>
        [Key(0)]
        public int MedalCount { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.MissionReward? MissionReward { get; set; }

        /// <summary>
        /// Sits at 3 here but at 4 in Complete, because no mission row comes first; a reader cannot
        /// reuse one response's layout for the other.
        /// </summary>
        [Key(3)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(4)]
        public RewardModel? RewardModel { get; set; }
    }
}

public class ReceiveWeeklyReward
{
    [MessagePackObject]
    public class Request
    {
        /// <summary>
        /// Has the same one-element array form as the daily request, so only the call itself tells
        /// the two apart.
        /// </summary>
        [Key(0)]
        public int MedalCount { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.MissionReward? MissionReward { get; set; }

        [Key(3)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(4)]
        public RewardModel? RewardModel { get; set; }
    }
}

public class ReceiveEventReward
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public int MedalCount { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.MissionReward? MissionReward { get; set; }

        [Key(3)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(4)]
        public RewardModel? RewardModel { get; set; }
    }
}
