/*
 * Maps attendance events and their daily rewards to table rows, each checked by Verify. The reward
 * check looks into the fixed box table, so that table must be loaded before it runs.
 */
using System.Text.Json.Serialization;
using Lib.Common.Model.StaticInfo;
using Lib.Common.StaticInfo;
using Lib.Zor.EnumType.Attendance;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.StaticData;

public class AttendanceInfo : IKeyValueData<string>, IVerifiable
{
    public const int MaxIdLength = 50;

    [JsonIgnore]
    public string Key => Id;

    public string Id { get; set; } = "";

    public AttendanceType AttendanceType { get; set; }

    public bool Verify(ref string log)
    {
        log = "";
        // An id of exactly 50 characters passes and one of 51 fails.
        if (Id.Length <= MaxIdLength)
            return true;
        log += "keyLength is over 50. key: " + Id;
        return false;
    }
}

public class AttendanceRewardInfo : IKeyValueData<KeyType<string, int>>, IVerifiable
{
    /// <summary>
    /// Id and day together form the key, so one id can have many days, but a repeated pair is
    /// refused by KeyValueInfo.AddInfo.
    /// </summary>
    [JsonIgnore]
    public KeyType<string, int> Key => new(Id, Day);

    public string Id { get; set; } = "";

    public int Day { get; set; }

    public string? FixedRewardboxid { get; set; }

    /// <summary>Shown as a special reward, with extra effects.</summary>
    public bool IsSpecial { get; set; }

    public bool Verify(ref string log)
    {
        log = "";
        // KeyValueInfo.Exist is false for a null key, so a row without a box id fails too.
        if (Tables.Instance.FixedBoxInfos.Exist(FixedRewardboxid))
            return true;
        log += "key is not in FixedRewardInfo. key: " + FixedRewardboxid;
        return false;
    }
}
