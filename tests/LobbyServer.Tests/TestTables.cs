using Lib.Zor.EnumType.Event;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.EnumType.Stage;
using Zor.LobbyServer.Tables;

namespace Zor.LobbyServer.Tests;

/// <summary>A small economy: two chapters, one endless stage, a weapon and a chest line, a shop of each payment kind.</summary>
public static class TestTables
{
    public static GameTables Make() => new()
    {
        Equipments =
        [
            new() { Key = "Eq_Weapon_EC", SlotType = SlotType.Weapon },
            new() { Key = "Eq_Weapon_DB", SlotType = SlotType.Weapon },
            new() { Key = "Eq_Chest_A", SlotType = SlotType.Chest },
            new() { Key = "Eq_Chest_B", SlotType = SlotType.Chest },
            new() { Key = "Eq_Chest_Mat", SlotType = SlotType.Chest, Material = true },
        ],
        EquipmentMaxLevels = [.. Enum.GetValues<GradeType>().Select(g => new EquipmentMaxLevelRecord { Grade = g, MaxLevel = 10 })],
        EquipmentLevelUps = [.. Enumerable.Range(2, 9).Select(l => new EquipmentLevelUpRecord { Level = (ushort)l, Gold = 100, ScrollCount = 1 })],
        Materials =
        [
            new() { Key = "Scroll_Weapon", MaterialType = MaterialType.Scroll, SlotType = SlotType.Weapon },
            new() { Key = "Scroll_Chest", MaterialType = MaterialType.Scroll, SlotType = SlotType.Chest },
            new() { Key = "Key_Box", MaterialType = MaterialType.Undefined },
        ],
        RandomBoxes = [new() { Key = "Box_Equip" }, new() { Key = "Box_Tutorial" }],
        RandomBoxSets =
        [
            new() { MainKey = "Box_Equip", SubKey = 1, Probability = 0.9, ItemKey = "Eq_Chest_A", Grade = GradeType.Normal, Count = 1 },
            new() { MainKey = "Box_Equip", SubKey = 2, Probability = 0.1, ItemKey = "Eq_Chest_B", Grade = GradeType.Elite, Count = 1 },
            new() { MainKey = "Box_Tutorial", SubKey = 1, Probability = 1, ItemKey = "Eq_Chest_A", Grade = GradeType.Normal, Count = 1 },
        ],
        FixedBoxes =
        [
            new() { Key = "Fix_Gold", RewardGold = 500 },
            new() { Key = "Fix_Energy", RewardEnergy = 30 },
            new() { Key = "Fix_Star", RewardDia = 50, Items = [new() { ItemKey = "Scroll_Chest", Material = true, Count = 3 }] },
            new() { Key = "Fix_Day", RewardDia = 10 },
        ],
        Expeditions = [new() { Key = 1, GoldReward = 30, ExpReward = 2 }],
        SmallImprintings = [new() { Step = 1, NeedLevel = 2, NeedGold = 100 }, new() { Step = 2, NeedLevel = 2, NeedGold = 100 }],
        BigImprintings = [new() { Step = 1, NeedLevel = 1, NeedItemId = "Key_Box", NeedItemCount = 1 }],
        AccountLevels = [new() { Level = 1 }, new() { Level = 2, NeedExp = 10, RewardDia = 20, RewardEnergy = 5 }, new() { Level = 3, NeedExp = 20 }],
        Missions =
        [
            new() { Id = "Daily_Login", Step = 0, MissionType = MissionType.Daily, CompleteType = CompleteType.LogIn, CompleteCount = 1, DiaCount = 5, RewardMedalCount = 10 },
            new() { Id = "Ach_Kill", Step = 0, MissionType = MissionType.Achievements, CompleteType = CompleteType.KillMonster, CompleteCount = 10, DiaCount = 5 },
            new() { Id = "Ach_Kill", Step = 1, MissionType = MissionType.Achievements, CompleteType = CompleteType.KillMonster, CompleteCount = 50, DiaCount = 10 },
        ],
        MissionRewards = [new() { Key = 1, MissionType = MissionType.Daily, MedalCount = 10, RewardBoxId = "Fix_Gold" }],
        Products =
        [
            new() { Id = 1000, ShopCategoryType = ShopCategoryType.Undefined, Payment = PaymentType.Free, RewardType = RewardType.FixedReward, RewardId = "Fix_Star", BuyLimitType = BuyLimitType.Permanently, BuyLimitCount = 0 },
            new() { Id = 30101, ShopCategoryType = ShopCategoryType.Equipment, Payment = PaymentType.Dia, Price = 100, RewardType = RewardType.RandomReward, RewardId = "Box_Tutorial" },
            new() { Id = 30102, ShopCategoryType = ShopCategoryType.Equipment, Payment = PaymentType.Material, MaterialId = "Key_Box", MaterialCount = 1, RewardType = RewardType.RandomReward, RewardId = "Box_Equip" },
            new() { Id = 30110, ShopCategoryType = ShopCategoryType.Equipment, Payment = PaymentType.Dia, Price = 900, RewardType = RewardType.RandomReward, RewardId = "Box_Equip", RewardAmount = 10, CeilingInfos = [new() { CeilingCategory = "Elite", MaxCount = 10, GradeType = GradeType.Elite }] },
            new() { Id = 40001, ShopCategoryType = ShopCategoryType.Gold, Payment = PaymentType.Dia, Price = 50, RewardType = RewardType.FixedReward, RewardId = "Fix_Gold", BuyLimitType = BuyLimitType.Daily, BuyLimitCount = 2 },
            new() { Id = 80001, ShopCategoryType = ShopCategoryType.Energy, Payment = PaymentType.Ads, RewardType = RewardType.FixedReward, RewardId = "Fix_Energy", BuyLimitType = BuyLimitType.Daily, BuyLimitCount = 3, AfterBuyPeriod = 300 },
            new() { Id = 80002, ShopCategoryType = ShopCategoryType.Energy, Payment = PaymentType.Dia, Price = 100, RewardType = RewardType.FixedReward, RewardId = "Fix_Energy" },
            new() { Id = 90001, ShopCategoryType = ShopCategoryType.MonthlyFee, Payment = PaymentType.Undefined, Price = 5 },
        ],
        Attendances = [new() { Id = "attendance_1" }],
        AttendanceRewards = [new() { Id = "attendance_1", Day = 1, FixedRewardboxid = "Fix_Day" }, new() { Id = "attendance_1", Day = 2, FixedRewardboxid = "Fix_Gold" }],
        Stages =
        [
            new() { Level = 1, Chapter = 1, NeedEnergy = 5, MaxWaveNum = 10, RewardGoldByOneWave = 10, RewardExpByOneWave = 3, MaxGainGold = 1000, RewardLicenses = [2], AchievementRewards = [new() { WaveNo = 5, FixedBoxId = "Fix_Star" }, new() { WaveNo = 9, FixedBoxId = "Fix_Star" }, new() { LimitSeconds = 300, FixedBoxId = "Fix_Star" }], RandomBoxKeyCheckIds = ["Box_Equip"], MaxRandomBoxKeyCount = 3, RevivalDiaAmount = 100 },
            new() { Level = 2, Chapter = 2, NeedEnergy = 5, MaxWaveNum = 10, RewardGoldByOneWave = 20, RewardExpByOneWave = 4, RewardLicenses = [3, 1000], RevivalDiaAmount = 150 },
            new() { Level = 1000, StageType = StageType.InfiniteWave, DailyLimitCount = 2, MaxWaveNum = 99 },
        ],
        WaveRewardSets = [new() { StageLevel = 1, WaveNum = 3, Gold = 7, Dia = 2, ScrollKey = "Scroll_Chest", Count = 1 }],
        MonthlyFees = [new() { ProductId = 90001, Type = MonthlyFeeType.Normal, DailyRewardId = "Fix_Day", AddMaxEnergy = 5 }],
        GrowthFounds = [new() { Page = 1 }],
        GrowthFoundRewards = [new() { Page = 1, Level = 2, FreeRewardId = "Fix_Gold", NoramlRewardId = "Fix_Gold" }],
        Events = [new() { Id = "MissionEvent_01", EventType = EventType.EventMission, Start = new DateTime(2020, 1, 1), End = new DateTime(2060, 1, 1), RewardEnd = new DateTime(2060, 1, 2) }],
        BadWords = ["badword"],
    };
}
