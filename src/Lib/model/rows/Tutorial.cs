/*
 * Stores one tutorial entry for an account as a MessagePack row, with AccountId as main key and
 * the string TutorialId as sub key.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>A completed tutorial.</summary>
[MessagePackObject]
public class Tutorial : IDataModel
{
    public Tutorial()
    {
    }

    public Tutorial(Tutorial other)
    {
        AccountId = other.AccountId;
        TutorialId = other.TutorialId;
        LastUpdateTime = other.LastUpdateTime;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    /// <summary>The <see cref="EnumType.TutorialType"/> member name.</summary>
    [Key(1)]
    public string? TutorialId { get; set; }

    /// <summary>
    /// No constructor reads the clock, so a new row holds DateTime.MinValue until this is set.
    /// </summary>
    [Key(2)]
    public DateTime LastUpdateTime { get; set; }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    /// <summary>
    /// A null TutorialId is replaced, so the list always holds one non-null string.
    /// </summary>
    public virtual List<string>? GetSubKeys() => [TutorialId ?? ""];

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);
}
