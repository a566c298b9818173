using System.Globalization;
using System.Text.Json.Serialization;
using Lib.Common.Model.StaticInfo;
using Lib.Common.StaticInfo;
using Lib.Zor.EnumType.Stage;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.StaticData;

/// <summary>A stage; after loading it holds the cumulative extra rewards of its waves.</summary>
public class StageInfo : IKeyValueData<int>, IPostProcessable
{
    [JsonIgnore]
    public int Key => Level;

    public int Level { get; set; }

    public int Chapter { get; set; }

    [JsonIgnore]
    public string Name => string.Format(CultureInfo.InvariantCulture, "Data.{0}.{1}", nameof(StageInfo), Level);

    [JsonIgnore]
    public string Desc => string.Format(CultureInfo.InvariantCulture, "Data.{0}.{1}.Desc", nameof(StageInfo), Level);

    public StageType StageType { get; set; } = StageType.Chapter;

    public byte NeedEnergy { get; set; }

    public int DailyLimitCount { get; set; }

    public int MaxWaveNum;

    public int MaxGainGold;

    public int MaxRandomBoxKeyCount;

    public List<string>? RandomBoxKeyCheckIds;

    public int RewardGoldByOneWave;

    public int RewardExpByOneWave;

    public List<AchievementReward>? AchievementRewards;

    public List<int>? RewardLicenses;

    public Dictionary<int, WaveRewardInfo>? WaveRewardInfos;

    public int RevivalAdsCount = 1;

    public int RevivalDiaCount = 3;

    public int RevivalDiaAmount = 100;

    public List<int>? ArtifactSkills;

    /// <summary>Sums the wave rows of the stage so that each wave from 1 to the last row holds the rewards so far.</summary>
    public void PostProcess()
    {
        if (Tables.Instance.WaveRewardSetInfoDic is not { } stages || !stages.TryGetValue(Level, out var rows))
            return;
        WaveRewardInfos = [];
        var last = rows.Count == 0 ? 0 : rows.Keys.Max();
        WaveRewardInfo? previous = null;
        for (var wave = 1; wave <= last; wave++)
        {
            var sum = previous is null ? new WaveRewardInfo() : new WaveRewardInfo(previous);
            if (rows.TryGetValue(wave, out var row))
            {
                unchecked
                {
                    sum.Gold += row.Gold;
                    sum.Dia += row.Dia;
                }
                if (!string.IsNullOrEmpty(row.ScrollKey) && row.Count > 0)
                    sum.RandomScrolls[row.ScrollKey] = sum.RandomScrolls.TryGetValue(row.ScrollKey, out var count) ? unchecked(count + row.Count) : row.Count;
            }
            WaveRewardInfos[wave] = sum;
            previous = sum;
        }
    }

    /// <summary>Gold and experience for reaching the wave; nothing beyond the stage's last wave.</summary>
    public static (int gold, int exp) GetWaveRewardInfo(int stageLv, int waveNum)
    {
        if (Tables.Instance.StageInfos.TryGet(stageLv, out var stage) && waveNum <= stage.MaxWaveNum)
            return (unchecked(waveNum * stage.RewardGoldByOneWave), unchecked(waveNum * stage.RewardExpByOneWave));
        return (0, 0);
    }

    /// <summary>Counts the star rewards a run met, from the first; an unmet one ends the count.</summary>
    public static bool GetAchievementRewardCount(int stageLv, float playTime, int waveNo, bool clear, out int rewardIndex)
    {
        rewardIndex = 0;
        if (!Tables.Instance.StageInfos.TryGet(stageLv, out var stage) || stage.AchievementRewards is null)
            return false;
        foreach (var reward in stage.AchievementRewards)
        {
            var met = (reward.WaveNo > 0 && reward.WaveNo < waveNo) || (clear && reward.LimitSeconds > 0 && playTime <= reward.LimitSeconds);
            if (!met)
                break;
            rewardIndex++;
        }
        return true;
    }

    public StageInfo? GetPrevStage() => Tables.Instance.StageInfos[Level - 1, false];

    public bool IsSideStage() => StageType == StageType.InfiniteWave;
}

/// <summary>A star reward of a stage.</summary>
public class AchievementReward
{
    /// <summary>Met when the run got past this wave; 0 or less: no wave condition.</summary>
    public int WaveNo;

    /// <summary>Met when the stage is cleared within this many seconds; 0 or less: no time condition.</summary>
    public int LimitSeconds;

    public string? FixedBoxId;
}

/// <summary>The extra reward of reaching one wave of a stage.</summary>
public class WaveRewardSetInfo : IKeyValueData<KeyType<int, int>>
{
    [JsonIgnore]
    public KeyType<int, int> Key => new(StageLevel, WaveNum);

    public int StageLevel { get; set; }

    public int WaveNum { get; set; }

    public int Gold { get; set; }

    public int Dia { get; set; }

    public string? ScrollKey { get; set; }

    public int Count { get; set; }
}

/// <summary>The sums of the extra rewards of waves 1 to N of a stage.</summary>
public class WaveRewardInfo
{
    public int Gold;

    public int Dia;

    public Dictionary<string, int> RandomScrolls = [];

    public WaveRewardInfo() { }

    public WaveRewardInfo(WaveRewardInfo other)
    {
        Gold = other.Gold;
        Dia = other.Dia;
        RandomScrolls = new Dictionary<string, int>(other.RandomScrolls);
    }
}
