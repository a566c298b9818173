/*
 * Stores one row per account with the expedition's stage, its start time and the counts of instant
 * rewards. AccountId is the only key, hence the null sub keys. The class computes no rewards and
 * resets no counts; callers do both by setting the properties.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>The idle expedition of an account.</summary>
[MessagePackObject]
public class Expedition : IDataModel
{
    public Expedition()
    {
    }

    public Expedition(Expedition other)
    {
        AccountId = other.AccountId;
        StageLv = other.StageLv;
        StartTime = other.StartTime;
        InstantCountByEnergy = other.InstantCountByEnergy;
        InstantCountByAd = other.InstantCountByAd;
        LastInstantTime = other.LastInstantTime;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public ushort StageLv { get; set; }

    /// <summary>Start of the current accumulation.</summary>
    [Key(2)]
    public DateTime StartTime { get; set; }

    /// <summary>
    /// Counted apart from the ad-based uses; as a byte it can hold at most 255.
    /// </summary>
    [Key(3)]
    public byte InstantCountByEnergy { get; set; }

    [Key(4)]
    public byte InstantCountByAd { get; set; }

    [Key(5)]
    public DateTime LastInstantTime { get; set; }

    public static bool IsMultipleDbModel => false;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => null;

    /// <summary>
    /// Does not look at AccountId, so true is no sign that the id has been set.
    /// </summary>
    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    /// <summary>
    /// Prints the ad count before the energy count, the reverse of the key order, so read the
    /// values by name.
    /// </summary>
    public override string ToString() => RowText.Of(
        (nameof(AccountId), AccountId),
        (nameof(StageLv), StageLv),
        (nameof(StartTime), StartTime),
        (nameof(InstantCountByAd), InstantCountByAd),
        (nameof(InstantCountByEnergy), InstantCountByEnergy),
        (nameof(LastInstantTime), LastInstantTime));
}
