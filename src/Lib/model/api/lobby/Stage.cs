/*
 * Defines the MessagePack bodies of a stage run: StageStart opens it, Revival continues it,
 * StageEnd reports its result, and RequestReward asks for a stage's reward. No run id is passed
 * between them; StageLv is the value that the four requests have in common. Replies number their
 * own fields from 2, since BaseResponse shares the same array.
 */
using Lib.Zor.EnumType.Stage;
using Lib.Zor.Model.Common;
using MessagePack;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Zor.Protocol.Http.Lobby.Stage;

public class StageStart
{
    [MessagePackObject]
    public class Request
    {
        /// <summary>A chapter stage, a daily-dungeon stage, or 1000 for the endless waves.</summary>
        [Key(0)]
        public int StageLv { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        /// <summary>
        /// Comes as a bare row and not inside a ChangeModel, so code that collects changes must
        /// pass it to ChangeModel.Merge itself, where a null leaves the known energy alone.
        /// </summary>
        [Key(2)]
        public Rdb.Energy? Energy { get; set; }

        [Key(3)]
        public int StageLv { get; set; }

        [Key(4)]
        public Rdb.StageHistory? StageHistory { get; set; }
    }
}

public class StageEnd
{
    /// <summary>The report of a finished run.</summary>
    [MessagePackObject]
    public class Request
    {
        /// <summary>
        /// The report is one array with positions 0 to 11. A key inserted in the middle would shift
        /// the later fields for the other end, so a new field belongs after 11.
        /// </summary>
        [Key(0)]
        public int StageLv { get; set; }

        [Key(1)]
        public bool Clear { get; set; }

        /// <summary>Whole seconds played.</summary>
        [Key(2)]
        public int ClearTime { get; set; }

        /// <summary>Random boxes gained, in the order gained.</summary>
        [Key(3)]
        public List<string>? RandomBoxKeys { get; set; }

        [Key(4)]
        public int WaveNum { get; set; }

        [Key(5)]
        public int MonsterKillCount { get; set; }

        [Key(6)]
        public int EliteKillCount { get; set; }

        [Key(7)]
        public int BossKillCount { get; set; }

        /// <summary>Skill id to the number of times it was chosen.</summary>
        [Key(8)]
        public Dictionary<int, int>? NormalSkillIds { get; set; }

        /// <summary>
        /// Kept apart from NormalSkillIds, so an id found in both maps has two separate counts.
        /// </summary>
        [Key(9)]
        public Dictionary<int, int>? AssistantSkillIds { get; set; }

        [Key(10)]
        public int InGameLevel { get; set; }

        [Key(11)]
        public int GainGold { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(3)]
        public RewardModel? RewardModel { get; set; }

        [Key(4)]
        public Rdb.Level? Level { get; set; }

        /// <summary>
        /// Stage and outcome are part of the reply, so a reader can handle it without the request.
        /// </summary>
        [Key(5)]
        public int StageLv { get; set; }

        [Key(6)]
        public bool Clear { get; set; }

        /// <summary>A renewed session token.</summary>
        [Key(7)]
        public string? Token { get; set; }
    }
}

public class RequestReward
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public int StageLv { get; set; }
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

public class Revival
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public int StageLv { get; set; }

        [Key(1)]
        public RevivalType RevivalType { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        /// <summary>
        /// The only model in this reply: a revival reports changed rows but has no RewardModel for
        /// granted amounts.
        /// </summary>
        [Key(2)]
        public ChangeModel? ChangeModel { get; set; }
    }
}
