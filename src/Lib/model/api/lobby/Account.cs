using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using MessagePack;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Zor.Protocol.Http.Lobby.Account;

public class Login
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public AuthReq? AuthReq { get; set; }

        [Key(1)]
        public VantorVerifyInfo? VantorVerifyInfo { get; set; }

        [Key(2)]
        public ExtraLoginInfo? ExtraLoginInfo { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public uint AccountId { get; set; }

        /// <summary>Session token; later requests carry it as the bearer token.</summary>
        [Key(3)]
        public string? Token { get; set; }

        [Key(4)]
        public string? NickName { get; set; }

        [Key(5)]
        public DateTime ServerUtcNow { get; set; }

        /// <summary>The server's time-zone offset, which places the daily, weekly and monthly resets.</summary>
        [Key(6)]
        public TimeSpan ServerUtcOffset { get; set; }
    }
}

/// <summary>The publisher's proof of a sign-in, for the server to verify.</summary>
[MessagePackObject]
public class VantorVerifyInfo
{
    [Key(0)]
    public MarketType Market { get; set; }

    [Key(1)]
    public long PlayerId { get; set; }

    [Key(2)]
    public string? PlayerToken { get; set; }

    /// <summary>The publisher's device id.</summary>
    [Key(3)]
    public string? Did { get; set; }
}

/// <summary>Facts about the device and build of a sign-in.</summary>
[MessagePackObject]
public class ExtraLoginInfo
{
    [Key(0)]
    public MarketType Market { get; set; }

    [Key(1)]
    public string? Device { get; set; }

    [Key(2)]
    public string? OsVersion { get; set; }

    [Key(3)]
    public string? AppVersion { get; set; }

    [Key(4)]
    public string? DeviceId { get; set; }

    [Key(5)]
    public string? Language { get; set; }
}

[MessagePackObject]
public class AccountResponse : BaseResponse
{
    [Key(2)]
    public Rdb.Account? Account { get; set; }
}

public class Info
{
    /// <summary>The whole player snapshot.</summary>
    [MessagePackObject]
    public class Response : AccountResponse
    {
        [Key(3)]
        public List<Rdb.Money>? Monies { get; set; }

        [Key(4)]
        public List<Rdb.Equipment>? Equipments { get; set; }

        [Key(5)]
        public List<Rdb.Material>? Materials { get; set; }

        [Key(6)]
        public Rdb.Energy? Energy { get; set; }

        [Key(7)]
        public Rdb.Imprinting? Imprinting { get; set; }

        [Key(8)]
        public Rdb.Level? Level { get; set; }

        [Key(9)]
        public List<Rdb.License>? Licenses { get; set; }

        [Key(10)]
        public List<Rdb.Tutorial>? Tutorials { get; set; }

        [Key(11)]
        public FirstPurchaseType FirstPurchaseType { get; set; }

        [Key(12)]
        public Rdb.Expedition? Expedition { get; set; }

        [Key(13)]
        public List<Rdb.Mission>? Missions { get; set; }

        [Key(14)]
        public Rdb.MissionReward? MissionReward { get; set; }

        [Key(15)]
        public List<Rdb.Mail>? Mails { get; set; }

        [Key(16)]
        public List<Rdb.Attendance>? AttendaceInfos { get; set; }

        [Key(17)]
        public List<Rdb.GrowthFound>? GrowthFounds { get; set; }

        [Key(18)]
        public List<Rdb.MonthlyFee>? MonthlyFees { get; set; }

        [Key(19)]
        public List<Rdb.StageHistory>? StageHistories { get; set; }

        /// <summary>Per-product shop state by product id.</summary>
        [Key(20)]
        public Dictionary<int, ProductContext>? ProductInfos { get; set; }

        [Key(21)]
        public List<int>? RandomDailyShopProductIds { get; set; }

        [Key(22)]
        public List<Rdb.ShopCeiling>? ShopCeilings { get; set; }

        [Key(23)]
        public List<Rdb.Event>? Events { get; set; }
    }
}

public class ServerTime
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public DateTime UtcNow { get; set; }

        [Key(3)]
        public TimeSpan UtcOffset { get; set; }
    }
}

public class LevelUp
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.Level? level { get; set; }

        [Key(3)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(4)]
        public RewardModel? RewardModel { get; set; }
    }
}

public class SetNickname
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public string? Nickname { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public Rdb.Account? Account { get; set; }

        [Key(3)]
        public ChangeModel? ChangeModel { get; set; }
    }
}

public class TermsAgree
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public string? EulaDate { get; set; }

        [Key(1)]
        public string? PrivacyDate { get; set; }
    }
}

/// <summary>A session token with its expiry.</summary>
public struct Token
{
    public string? Key;

    public DateTime Expiry;
}
