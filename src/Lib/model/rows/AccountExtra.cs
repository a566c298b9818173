/*
 * Stores one row per account, keyed by AccountId alone. A sign-in builds it from the client's
 * ExtraLoginInfo and a separately passed IP text. The market is kept as an enum member name, and
 * the MarketType property converts it in both directions.
 */
using Lib.Common.Model;
using Lib.Common.Utility;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Protocol.Http.Lobby.Account;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>Device and build facts of an account's last sign-in; kept by the server.</summary>
[MessagePackObject]
public class AccountExtra : IDataModel
{
    public AccountExtra()
    {
    }

    /// <summary>
    /// Copies the Market text as it stands, so a name that the enum does not know survives the
    /// copy.
    /// </summary>
    public AccountExtra(AccountExtra other)
    {
        AccountId = other.AccountId;
        Market = other.Market;
        Device = other.Device;
        OsVersion = other.OsVersion;
        AppVersion = other.AppVersion;
        DeviceId = other.DeviceId;
        ClientIp = other.ClientIp;
        Language = other.Language;
    }

    /// <summary>
    /// ToString turns the market into its member name, the form that the MarketType getter parses
    /// back.
    /// </summary>
    public AccountExtra(uint accountId, ExtraLoginInfo extraLoginInfo, string? clientIp)
    {
        AccountId = accountId;
        Market = extraLoginInfo.Market.ToString();
        Device = extraLoginInfo.Device;
        OsVersion = extraLoginInfo.OsVersion;
        AppVersion = extraLoginInfo.AppVersion;
        DeviceId = extraLoginInfo.DeviceId;
        ClientIp = clientIp;
        Language = extraLoginInfo.Language;
    }

    /// <summary>
    /// The chained copy runs first and brings along the other row's AccountId, which the body then
    /// replaces.
    /// </summary>
    public AccountExtra(uint accountId, AccountExtra other)
        : this(other)
    {
        AccountId = accountId;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    /// <summary>The <see cref="Lib.Zor.EnumType.Shop.MarketType"/> member name.</summary>
    [Key(1)]
    public string? Market { get; set; }

    [Key(2)]
    public string? Device { get; set; }

    [Key(3)]
    public string? OsVersion { get; set; }

    [Key(4)]
    public string? AppVersion { get; set; }

    [Key(5)]
    public string? DeviceId { get; set; }

    [Key(6)]
    public string? ClientIp { get; set; }

    [Key(7)]
    public string? Language { get; set; }

    /// <summary>
    /// Kept out of the serialized data because Market already carries the value.
    /// </summary>
    [IgnoreMember]
    public MarketType MarketType
    {
        // The ordinal comparison respects case: "GooglePlay" parses, while "googleplay" falls back
        // to Undefined. Renaming an enum member therefore makes stored rows read as Undefined.
        get => EnumInfo<MarketType>.TryParse(Market, out var market, StringComparison.Ordinal) ? market : MarketType.Undefined;
        set => Market = value.ToString();
    }

    public static bool IsMultipleDbModel => false;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => null;

    /// <summary>
    /// An id of 0 is the default of an unfilled row and does not count as a valid key.
    /// </summary>
    public virtual bool IsAutoIncKeysValid() => AccountId != 0;

    public string CacheKey() => RowText.CacheKey(this, AccountId);
}
