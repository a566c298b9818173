/*
 * Wires up the badge models that RedDotManager looks up by type. A model given a parent adds
 * itself to that parent's ChildModels, so most need no variable here. Init on the root then
 * registers, counts and draws the whole tree; it must follow the last child, since a child added
 * later would be missed.
 */
namespace Zor.UI;

/// <summary>Builds the five badge trees, each top-down so that children keep their creation order.</summary>
public static class RedDotFactory
{
    public static void InitModels()
    {
        InitBattleModel();
        InitImprintingModel();
        InitShopModel();
        InitInvenModel();
        InitChallengeModel();
    }

    public static void InitBattleModel()
    {
        var battle = new BattleRedDotModel();
        var menu = new MenuRedDotModel(battle);
        _ = new MailRedDotModel(menu);
        _ = new NoticeRedDotModel(menu);
        var mission = new MissionRedDotModel(battle);
        _ = new DailyMissionRedDotModel(mission);
        _ = new WeeklyMissionRedDotModel(mission);
        _ = new AchievementMissionRedDotModel(mission);
        _ = new AttendanceRedDotModel(battle);
        _ = new ExpeditionRedDotModel(battle);
        _ = new ChapterRewardRedDotModel(battle);
        _ = new FirstBuyRedDotModel(battle);
        _ = new GrowthFoundRedDotModel(battle);
        _ = new MonthlyFeeRedDotModel(battle);
        var package = new PackageRedDotModel(battle);
        _ = new DailyPackageRedDotModel(package);
        _ = new WeeklyPackageRedDotModel(package);
        _ = new MonthlyPackageRedDotModel(package);
        var eventModel = new EventRedDotModel(battle);
        var list = new EventMissionListRedDotModel(eventModel);
        // Day numbers start at 1, the form GetMissionRedDotCount takes: it turns day 1 into list
        // index 0.
        for (var day = 1; day <= EventMissionDayRedDotModel.Days; day++)
            _ = new EventMissionDayRedDotModel(list, day);
        _ = new DungeonRedDotModel(battle);
        // Goes depth first: battle and menu are registered, mail and notice are counted, then
        // menu, and battle last of all.
        battle.Init();
    }

    public static void InitImprintingModel() => new ImprintingRedDotModel().Init();

    public static void InitShopModel() => new ShopRedDotModel().Init();

    public static void InitInvenModel()
    {
        var inven = new InvenRedDotModel();
        // A count above 0 here lights the inven dot too, as UpdateView climbs to the parent.
        _ = new CombineRedDotModel(inven);
        inven.Init();
    }

    public static void InitChallengeModel()
    {
        var challenge = new ChallengeRedDotModel();
        _ = new InfinityWaveRedDotModel(challenge);
        challenge.Init();
    }
}
