/*
 * Records which rewards of one page an account has received on the free, normal and premium
 * tracks. Each track keeps its levels as a JSON list in a text field, which IsAlreadyAcquired
 * searches and UpdateAcquiredLevel extends through JsonIntList. A caller has to ask first and
 * record afterwards, because the update does not look for duplicates. Neither method reads the
 * IsActive flags, so whether a paid track is unlocked must be tested by the caller.
 */
using Lib.Common.Model;
using Lib.Zor.EnumType.Shop;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>One growth-fund page: which tracks are unlocked and which levels' rewards were received.</summary>
[MessagePackObject]
public class GrowthFound : IDataModel
{
    public GrowthFound()
    {
    }

    public GrowthFound(GrowthFound other)
    {
        AccountId = other.AccountId;
        Page = other.Page;
        FreeAcquiredLevel = other.FreeAcquiredLevel;
        IsActiveNormal = other.IsActiveNormal;
        NormalAcquiredLevel = other.NormalAcquiredLevel;
        IsActivePremium = other.IsActivePremium;
        PremiumAcquiredLevel = other.PremiumAcquiredLevel;
    }

    /// <summary>An empty page: nothing received, both paid tracks locked.</summary>
    public GrowthFound(uint accountId, byte page)
    {
        AccountId = accountId;
        // The eight bits are kept as they are, so a page up to 127 stays the same and a higher one
        // turns negative: 200 is stored as -56.
        Page = unchecked((sbyte)page);
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public sbyte Page { get; set; }

    /// <summary>JSON array of the levels whose free-track reward was received.</summary>
    [Key(2)]
    public string? FreeAcquiredLevel { get; set; }

    [Key(3)]
    public bool IsActiveNormal { get; set; }

    /// <summary>
    /// Same JSON format as FreeAcquiredLevel; null or empty text means that nothing was received.
    /// </summary>
    [Key(4)]
    public string? NormalAcquiredLevel { get; set; }

    [Key(5)]
    public bool IsActivePremium { get; set; }

    [Key(6)]
    public string? PremiumAcquiredLevel { get; set; }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => [Page.ToString()];

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    /// <summary>True for a type that is no track, so that nothing is offered for it.</summary>
    public bool IsAlreadyAcquired(GrowthFoundType type, int level) => type switch
    {
        GrowthFoundType.Free => JsonIntList.Contains(FreeAcquiredLevel, level),
        GrowthFoundType.Normal => JsonIntList.Contains(NormalAcquiredLevel, level),
        GrowthFoundType.Premium => JsonIntList.Contains(PremiumAcquiredLevel, level),
        _ => true,
    };

    /// <summary>
    /// Rewrites the text of the given track with the level at its end: "[5,10]" and 15 give
    /// "[5,10,15]", and a null text gives "[15]". A type that is no track changes nothing, in line
    /// with IsAlreadyAcquired, which reports true for it. Malformed text throws before the field is
    /// assigned.
    /// </summary>
    public void UpdateAcquiredLevel(GrowthFoundType type, int level)
    {
        switch (type)
        {
            case GrowthFoundType.Free:
                FreeAcquiredLevel = JsonIntList.Append(FreeAcquiredLevel, level);
                break;
            case GrowthFoundType.Normal:
                NormalAcquiredLevel = JsonIntList.Append(NormalAcquiredLevel, level);
                break;
            case GrowthFoundType.Premium:
                PremiumAcquiredLevel = JsonIntList.Append(PremiumAcquiredLevel, level);
                break;
        }
    }

    public override string ToString() => RowText.Of(
        (nameof(AccountId), AccountId),
        (nameof(Page), Page),
        (nameof(FreeAcquiredLevel), FreeAcquiredLevel),
        (nameof(IsActiveNormal), IsActiveNormal),
        (nameof(NormalAcquiredLevel), NormalAcquiredLevel),
        (nameof(IsActivePremium), IsActivePremium),
        (nameof(PremiumAcquiredLevel), PremiumAcquiredLevel));
}
