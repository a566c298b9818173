using Lib.Common.Model;
using Lib.Common.Utility;
using Lib.Zor.EnumType;

namespace Lib.Zor.Model.Cache;

/// <summary>Which account a sign-in identity belongs to; the server keeps it only in its cache.</summary>
public class AuthRef : IDataCacheOnly
{
    public AuthRef()
    {
    }

    public AuthRef(AuthRef other)
    {
        AuthId = other.AuthId;
        Type = other.Type;
        AccountId = other.AccountId;
    }

    public string? AuthId { get; set; }

    /// <summary>The <see cref="EnumType.AuthType"/> member name.</summary>
    public string? Type { get; set; }

    public uint AccountId { get; set; }

    public AuthType AuthType
    {
        get => EnumInfo<AuthType>.TryParse(Type, out var type, StringComparison.Ordinal) ? type : AuthType.None;
        set => Type = value.ToString();
    }

    public static bool IsMultipleDbModel => false;

    public static string GetMainKeyName() => nameof(AuthId);

    public virtual string GetMainKey() => AuthId ?? "";

    public virtual List<string>? GetSubKeys() => null;

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => string.Format("{0}:{1}", GetType().Name, AccountId);

    /// <summary>Server query: the identity of a provider; both values are bound parameters.</summary>
    public static class GetByAuthId
    {
        public const string Statement = "SELECT * FROM Auth WHERE AuthId=@AuthId AND Type=@Type;";

        public static List<(string Name, object? Value)> Param(string authId, AuthType authType) =>
            [("@AuthId", authId), ("@Type", authType.ToString())];
    }
}
