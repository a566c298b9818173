using System.Security.Cryptography;
using System.Text;
using Lib.Zor;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Rdb;
using Lib.Zor.Protocol.Http.Lobby.Account;
using Zor.LobbyServer.Storage;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.LobbyServer;

/// <summary>Sign-in, the whole snapshot, the server time, account level-up and the nickname.</summary>
public static class AccountRules
{
    public const string StartWeapon = "Eq_Weapon_EC";
    public const int StartDia = 300;
    public const int StartGold = 2000;
    public static readonly TimeSpan MailLifetime = TimeSpan.FromDays(30);

    public static void Register(LobbyPipeline pipeline)
    {
        pipeline.AddLogin<Login.Request, Login.Response>(Lib.Zor.Protocol.Http.LobbyApi.Account.Login, request => SignIn(pipeline, request));
        pipeline.Add(Lib.Zor.Protocol.Http.LobbyApi.Account.Info, Info);
        pipeline.Add(Lib.Zor.Protocol.Http.LobbyApi.Account.ServerTime, ctx => new ServerTime.Response { UtcNow = ctx.Now, UtcOffset = ServerClock.Offset });
        pipeline.Add(Lib.Zor.Protocol.Http.LobbyApi.Account.LevelUp, LevelUp);
        pipeline.Add<SetNickname.Request, SetNickname.Response>(Lib.Zor.Protocol.Http.LobbyApi.Account.SetNickname, SetNickname);
    }

    /// <summary>
    /// Keys the account by the sign-in id. The first sign-in fixes a hash of the player token; a later one with
    /// another token is refused.
    /// </summary>
    private static Login.Response SignIn(LobbyPipeline pipeline, Login.Request request)
    {
        var authId = request.AuthReq?.AuthId?.Trim();
        if (string.IsNullOrEmpty(authId) || authId.Length > 64)
        {
            return new Login.Response { ErrorCode = ErrorCode.INVALID_PARAMS };
        }

        var store = pipeline.Store;
        var now = pipeline.Now;
        var tokenHash = Sessions.Hash(request.VantorVerifyInfo?.PlayerToken ?? "");
        uint accountId;
        AccountData data;
        if (store.FindByAuthId(authId) is { } found)
        {
            if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(found.PlayerTokenHash), Encoding.ASCII.GetBytes(tokenHash)))
            {
                return new Login.Response { ErrorCode = ErrorCode.ACCESS_DENIED };
            }

            accountId = found.AccountId;
            data = store.Load(accountId) ?? NewAccount(pipeline, accountId, now);
        }
        else
        {
            accountId = store.CreateAccount(authId, tokenHash);
            data = NewAccount(pipeline, accountId, now);
        }

        var account = data.Account;
        if ((now.Date - account.LatestLogin.Date).Days > 20)
        {
            account.ReturnTime = now;
        }

        account.PrevLatestLogin = account.LatestLogin;
        account.LatestLogin = now;
        var ctx = new LobbyContext(pipeline.Tables, store, now, accountId, data, Random.Shared);
        Resets.Apply(ctx);
        if (data.LoginCountedDay < ServerClock.DayStart(now))
        {
            data.LoginCountedDay = ServerClock.DayStart(now);
            MissionRules.Count(ctx, CompleteType.LogIn, 1);
        }

        store.Save(accountId, data);
        return new Login.Response
        {
            AccountId = accountId,
            Token = Sessions.Issue(store, accountId, now),
            NickName = account.Nickname,
            ServerUtcNow = now,
            ServerUtcOffset = ServerClock.Offset,
        };
    }

    private static AccountData NewAccount(LobbyPipeline pipeline, uint id, DateTime now)
    {
        var data = new AccountData
        {
            Account = new Rdb.Account { AccountId = id, Created = now, LatestLogin = now },
            Level = new Level { AccountId = id, AccountLevel = 1 },
            Energy = new Energy { AccountId = id, Value = Constant.Limit.MaxEnergy, LatestRestore = now },
            Monies = [new Money(id, MoneyType.Dia, StartDia), new Money(id, MoneyType.Gold, StartGold), new Money(id, MoneyType.PaidDia, 0)],
            Imprinting = new Imprinting { AccountId = id },
            Licenses = [new License(id) { StageLv = 1 }],
            FirstPurchaseType = FirstPurchaseType.Show,
            Expedition = new Expedition { AccountId = id, StageLv = 1, StartTime = now, LastInstantTime = now },
            MissionReward = new MissionReward(id) { DailyLastUpdateTime = now, WeeklyLastUpdateTime = now, EventLastUpdateTime = now },
            ShopDaily = new ShopDaily(id) { LastUpdateTime = DateTime.MinValue },
            LoginCountedDay = DateTime.MinValue,
        };
        data.Equipments.Add(new Equipment
        {
            AccountId = id,
            Serial = ++data.LastEquipmentSerial,
            Key = StartWeapon,
            Grade = GradeType.Normal,
            Level = 1,
            EquipSlot = SlotType.Weapon,
        });
        data.Mails.Add(new Mail
        {
            AccountId = id,
            Serial = ++data.LastMailSerial,
            Title = "Data.Mail.Welcome.Title",
            Message = "Data.Mail.Welcome.Message",
            SendDateTime = now,
            ExpirationDateTime = now + MailLifetime,
            Dia = 500,
            Gold = 5000,
        });
        pipeline.SeedAccount?.Invoke(data);
        return data;
    }

    public static Info.Response Info(LobbyContext ctx)
    {
        var data = ctx.Data;
        return new Info.Response
        {
            Account = data.Account,
            Monies = data.Monies,
            Equipments = data.Equipments,
            Materials = data.Materials,
            Energy = data.Energy,
            Imprinting = data.Imprinting,
            Level = data.Level,
            Licenses = [.. data.Licenses.OrderBy(l => l.StageLv)],
            Tutorials = data.Tutorials,
            FirstPurchaseType = data.FirstPurchaseType,
            Expedition = data.Expedition,
            Missions = data.Missions,
            MissionReward = data.MissionReward,
            Mails = data.Mails,
            AttendaceInfos = data.Attendances,
            GrowthFounds = data.GrowthFounds,
            MonthlyFees = data.MonthlyFees,
            StageHistories = data.StageHistories,
            ProductInfos = ShopRules.ProductContexts(ctx),
            RandomDailyShopProductIds = ShopRules.DailyOffers(ctx),
            ShopCeilings = data.ShopCeilings,
            Events = data.Events,
        };
    }

    /// <summary>Raises exactly one level when the experience reaches the next level's need.</summary>
    private static LevelUp.Response LevelUp(LobbyContext ctx)
    {
        var level = ctx.Data.Level;
        var next = ctx.Tables.AccountLevel(level.AccountLevel + 1) ?? throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
        if (level.Exp < next.NeedExp)
        {
            throw LobbyContext.Refuse(ErrorCode.NOT_ENOUGH);
        }

        level.Exp -= (uint)Math.Max(0, next.NeedExp);
        level.AccountLevel++;
        ctx.GrantEnergy(next.RewardEnergy);
        ctx.GrantMoney(MoneyType.Dia, next.RewardDia);
        MissionRules.Count(ctx, CompleteType.AccountLevelUp, 1);
        ShopRules.GrantProgressPasses(ctx);
        return new LevelUp.Response { level = level, ChangeModel = ctx.Change, RewardModel = ctx.Reward };
    }

    /// <summary>
    /// The first nickname is free and waits for nothing; a later change costs diamonds and is refused, taking
    /// nothing, until a whole wait has passed since the last change.
    /// </summary>
    private static SetNickname.Response SetNickname(LobbyContext ctx, SetNickname.Request request)
    {
        var nickname = request.Nickname?.Trim() ?? "";
        if (!Constant.NickName.ValidateLength(nickname) || nickname.Any(char.IsControl))
        {
            throw LobbyContext.Refuse(ErrorCode.INVALID_PARAMS);
        }

        if (ctx.Tables.BadWords.Any(word => nickname.Contains(word, StringComparison.OrdinalIgnoreCase)))
        {
            throw LobbyContext.Refuse(ErrorCode.NICKANME_CHANGE_BAD_WORD);
        }

        if (ctx.Store.NicknameTaken(nickname, ctx.AccountId))
        {
            throw LobbyContext.Refuse(ErrorCode.NICKNAME_DUPLICATED);
        }

        var account = ctx.Data.Account;
        if (account.Nickname != nickname)
        {
            if (ctx.Data.NicknameChanges > 0)
            {
                if (Constant.NickName.IsWaiting(account.NicknameChangeDate, ctx.Now))
                {
                    throw LobbyContext.Refuse(ErrorCode.NICKANME_CHANGE_CANT_YET);
                }

                ctx.SpendDiamonds(Constant.NickName.ChangeDia);
            }

            ctx.Data.NicknameChanges++;
            account.Nickname = nickname;
            account.NicknameChangeDate = ctx.Now;
        }

        ctx.Change.Merge(account);
        return new SetNickname.Response { Account = account, ChangeModel = ctx.Change };
    }
}
