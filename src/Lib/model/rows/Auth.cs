/*
 * Links a provider type and its identity to an account. Type is the sub key under AccountId, so an
 * account's identities are told apart by provider, and two of the same provider would have equal
 * keys.
 */
using Lib.Common.Model;
using Lib.Common.Utility;
using Lib.Zor.EnumType;
using Lib.Zor.Model.Common;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>A sign-in identity of an account; kept by the server.</summary>
[MessagePackObject]
public class Auth : IDataModel
{
    public Auth()
    {
    }

    public Auth(Auth other)
    {
        AccountId = other.AccountId;
        Type = other.Type;
        AuthId = other.AuthId;
    }

    /// <summary>
    /// Assigning AuthType goes through its setter, which fills the stored Type text.
    /// </summary>
    public Auth(uint accountId, AuthReq authReq)
    {
        AccountId = accountId;
        AuthType = authReq.AuthType;
        AuthId = authReq.AuthId;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    /// <summary>The <see cref="EnumType.AuthType"/> member name.</summary>
    [Key(1)]
    public string? Type { get; set; }

    [Key(2)]
    public string? AuthId { get; set; }

    [IgnoreMember]
    public AuthType AuthType
    {
        // Parsing respects case, and text that names no member reads as None.
        get => EnumInfo<AuthType>.TryParse(Type, out var type, StringComparison.Ordinal) ? type : AuthType.None;
        set => Type = value.ToString();
    }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => [Type ?? ""];

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    /// <summary>
    /// Built from AuthId instead of AccountId, so it can be formed when only the identity is known;
    /// a null AuthId becomes empty text.
    /// </summary>
    public string CacheRefKey() => RowText.CacheKey(this, AuthId ?? "");

    public override string ToString() => Type + " / " + AuthId;
}
