using Lib.Common.Http;

namespace Lib.Zor.Protocol.Http;

/// <summary>
/// The lobby endpoints: per operation its path "/Lobby/{area}/{operation}" and one shared descriptor. Every endpoint
/// answers in MessagePack and refuses a second request while one is awaited.
/// </summary>
public static class LobbyApi
{
    public static class Account
    {
        public const string Login = "/Lobby/Account/Login";
        public const string Info = "/Lobby/Account/Info";
        public const string ServerTime = "/Lobby/Account/ServerTime";
        public const string LevelUp = "/Lobby/Account/LevelUp";
        public const string SetNickname = "/Lobby/Account/SetNickname";

        public static readonly WebApi LoginApi = Make(Login);
        public static readonly WebApi InfoApi = Make(Info);
        public static readonly WebApi ServerTimeApi = Make(ServerTime);
        public static readonly WebApi LevelUpApi = Make(LevelUp);
        public static readonly WebApi SetNicknameApi = Make(SetNickname);
    }

    public static class Energy
    {
        public const string AddByTime = "/Lobby/Energy/AddByTime";
        public const string Consume = "/Lobby/Energy/Consume";

        public static readonly WebApi AddByTimeApi = Make(AddByTime);
        public static readonly WebApi ConsumeApi = Make(Consume);
    }

    public static class Equipment
    {
        public const string Equip = "/Lobby/Equipment/Equip";
        public const string UnEquip = "/Lobby/Equipment/UnEquip";
        public const string LevelUp = "/Lobby/Equipment/LevelUp";
        public const string LevelInit = "/Lobby/Equipment/LevelInit";
        public const string Downgrade = "/Lobby/Equipment/Downgrade";
        public const string Combine = "/Lobby/Equipment/Combine";
        public const string CombineAll = "/Lobby/Equipment/CombineAll";

        public static readonly WebApi EquipApi = Make(Equip);
        public static readonly WebApi UnEquipApi = Make(UnEquip);
        public static readonly WebApi LevelUpApi = Make(LevelUp);
        public static readonly WebApi LevelInitApi = Make(LevelInit);
        public static readonly WebApi DowngradeApi = Make(Downgrade);
        public static readonly WebApi CombineApi = Make(Combine);
        public static readonly WebApi CombineAllApi = Make(CombineAll);
    }

    public static class Match
    {
        public const string GetBattleServer = "/Lobby/Match/GetBattleServer";
        public const string Enqueue = "/Lobby/Match/Enqueue";
        public const string Dequeue = "/Lobby/Match/Dequeue";
        public const string Describe = "/Lobby/Match/Describe";

        public static readonly WebApi GetBattleServerApi = Make(GetBattleServer);
        public static readonly WebApi EnqueueApi = Make(Enqueue);
        public static readonly WebApi DequeueApi = Make(Dequeue);
        public static readonly WebApi DescribeApi = Make(Describe);
    }

    public static class UserState
    {
        public const string RefreshTokenAndSQSPoll = "/Lobby/UserState/RefreshTokenAndSQSPoll";

        public static readonly WebApi RefreshTokenAndSQSPollApi = Make(RefreshTokenAndSQSPoll);
    }

    public static class Reward
    {
        public const string FreeOpen = "/Lobby/Reward/FreeOpen";

        public static readonly WebApi FreeOpenApi = Make(FreeOpen);
    }

    public static class Expedition
    {
        public const string GetInfo = "/Lobby/Expedition/GetInfo";
        public const string ReceiveReward = "/Lobby/Expedition/ReceiveReward";
        public const string FastReward = "/Lobby/Expedition/FastReward";

        public static readonly WebApi GetInfoApi = Make(GetInfo);
        public static readonly WebApi ReceiveRewardApi = Make(ReceiveReward);
        public static readonly WebApi FastRewardApi = Make(FastReward);
    }

    public static class Imprinting
    {
        public const string UnlockSmallImprinting = "/Lobby/Imprinting/UnlockSmallImprinting";
        public const string UnlockBigImprinting = "/Lobby/Imprinting/UnlockBigImprinting";

        public static readonly WebApi UnlockSmallImprintingApi = Make(UnlockSmallImprinting);
        public static readonly WebApi UnlockBigImprintingApi = Make(UnlockBigImprinting);
    }

    public static class Mission
    {
        public const string GetInfo = "/Lobby/Mission/GetInfo";
        public const string Complete = "/Lobby/Mission/Complete";
        public const string CompleteAll = "/Lobby/Mission/CompleteAll";
        public const string ReceiveDailyReward = "/Lobby/Mission/ReceiveDailyReward";
        public const string ReceiveWeeklyReward = "/Lobby/Mission/ReceiveWeeklyReward";
        public const string ReceiveEventReward = "/Lobby/Mission/ReceiveEventReward";

        public static readonly WebApi GetInfoApi = Make(GetInfo);
        public static readonly WebApi CompleteApi = Make(Complete);
        public static readonly WebApi CompleteAllApi = Make(CompleteAll);
        public static readonly WebApi ReceiveDailyRewardApi = Make(ReceiveDailyReward);
        public static readonly WebApi ReceiveWeeklyRewardApi = Make(ReceiveWeeklyReward);
        public static readonly WebApi ReceiveEventRewardApi = Make(ReceiveEventReward);
    }

    public static class Shop
    {
        public const string GetInfo = "/Lobby/Shop/GetInfo";
        public const string Purchase = "/Lobby/Shop/Purchase";
        public const string FirstPurchaseReward = "/Lobby/Shop/FirstPurchaseReward";
        public const string GrowthFoundReward = "/Lobby/Shop/GrowthFoundReward";
        public const string MonthlyFeeDailyReward = "/Lobby/Shop/MonthlyFeeDailyReward";

        public static readonly WebApi GetInfoApi = Make(GetInfo);
        public static readonly WebApi PurchaseApi = Make(Purchase);
        public static readonly WebApi FirstPurchaseRewardApi = Make(FirstPurchaseReward);
        public static readonly WebApi GrowthFoundRewardApi = Make(GrowthFoundReward);
        public static readonly WebApi MonthlyFeeDailyRewardApi = Make(MonthlyFeeDailyReward);
    }

    public static class Stage
    {
        public const string StageStart = "/Lobby/Stage/StageStart";
        public const string StageEnd = "/Lobby/Stage/StageEnd";
        public const string RequestReward = "/Lobby/Stage/RequestReward";
        public const string Revival = "/Lobby/Stage/Revival";

        public static readonly WebApi StageStartApi = Make(StageStart);
        public static readonly WebApi StageEndApi = Make(StageEnd);
        public static readonly WebApi RequestRewardApi = Make(RequestReward);
        public static readonly WebApi RevivalApi = Make(Revival);
    }

    public static class Tutorial
    {
        public const string GetInfo = "/Lobby/Tutorial/GetInfo";
        public const string Complete = "/Lobby/Tutorial/Complete";

        public static readonly WebApi GetInfoApi = Make(GetInfo);
        public static readonly WebApi CompleteApi = Make(Complete);
    }

    public static class Attendance
    {
        public const string GetInfo = "/Lobby/Attendance/GetInfo";
        public const string AttendanceCheck = "/Lobby/Attendance/AttendanceCheck";

        public static readonly WebApi GetInfoApi = Make(GetInfo);
        public static readonly WebApi AttendanceCheckApi = Make(AttendanceCheck);
    }

    public static class Mail
    {
        public const string GetInfo = "/Lobby/Mail/GetInfo";
        public const string RequestAcquire = "/Lobby/Mail/RequestAcquire";

        public static readonly WebApi GetInfoApi = Make(GetInfo);
        public static readonly WebApi RequestAcquireApi = Make(RequestAcquire);
    }

    public static class Event
    {
        public const string GetInfo = "/Lobby/Event/GetInfo";

        public static readonly WebApi GetInfoApi = Make(GetInfo);
    }

    private static WebApi Make(string path) =>
        new(path, ResponseContentType.MessagePack, RequestPolicyType.AfterResponse, logging: false);
}
