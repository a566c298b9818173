/*
 * Registers the equipment calls on the pipeline and holds the rules behind them. Each handler
 * looks up the owned row by serial, checks it against the tables, changes the stored row and then
 * touches it, so that it is sent back in the change model. Combine and CombineAll both end in
 * CombineInto, which takes its material count and test from Rule and the new grade from NextGrade.
 * Level reset, downgrade and combining share Refund, which needs the old level and so runs before
 * the level is lowered or the piece removed.
 */
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.Model.Rdb;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Equipment;
using Zor.LobbyServer.Tables;

namespace Zor.LobbyServer;

/// <summary>Wearing, levelling, level and grade resets, and combining equipment.</summary>
public static class EquipmentRules
{
    public static void Register(LobbyPipeline pipeline)
    {
        pipeline.Add<Equip.Request, Equip.Response>(LobbyApi.Equipment.Equip, (ctx, request) =>
        {
            var item = ctx.OwnedEquipment(request.EquipmentSerial);
            var info = ctx.Tables.Equipment(item.Key);
            // Undefined in EquipSlot means "not worn", so an item whose table slot is Undefined
            // has no place to go and is refused, as are combine materials.
            if (info is null || info.Material || info.SlotType == SlotType.Undefined)
            {
                throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
            }

            // The piece that was worn in the slot comes off, and is sent too.
            foreach (var worn in ctx.Data.Equipments.Where(e => e.EquipSlot == info.SlotType && e.Serial != item.Serial))
            {
                // Only a field of the row changes here, not the list, so the query can keep
                // running over it. Clearing every other piece in the slot keeps one worn piece per
                // slot.
                worn.EquipSlot = SlotType.Undefined;
                ctx.Touch(worn);
            }

            item.EquipSlot = info.SlotType;
            ctx.Touch(item);
            return new Equip.Response { ChangeModel = ctx.Change };
        });
        pipeline.Add<UnEquip.Request, UnEquip.Response>(LobbyApi.Equipment.UnEquip, (ctx, request) =>
        {
            var item = ctx.OwnedEquipment(request.EquipmentSerial);
            if (item.EquipSlot == SlotType.Weapon)
            {
                // The hero always holds a weapon.
                throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
            }

            item.EquipSlot = SlotType.Undefined;
            ctx.Touch(item);
            return new UnEquip.Response { ChangeModel = ctx.Change };
        });
        pipeline.Add<LevelUp.Request, LevelUp.Response>(LobbyApi.Equipment.LevelUp, LevelUp);
        pipeline.Add<LevelInit.Request, LevelInit.Response>(LobbyApi.Equipment.LevelInit, (ctx, request) =>
        {
            var item = ctx.OwnedEquipment(request.EquipmentSerial);
            if (item.Level <= 1)
            {
                throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
            }

            // The refund is worked out from the current level, so it must come before the level is
            // set to 1.
            Refund(ctx, item, item.Level, 1);
            item.Level = 1;
            ctx.Touch(item);
            return new LevelInit.Response { ChangeModel = ctx.Change, RewardModel = ctx.Reward };
        });
        pipeline.Add<Downgrade.Request, Downgrade.Response>(LobbyApi.Equipment.Downgrade, Downgrade);
        pipeline.Add<Combine.Request, Combine.Response>(LobbyApi.Equipment.Combine, (ctx, request) =>
        {
            var serials = request.TargetSerials ?? [];
            // The serials must match the announced count, be distinct and leave out the target;
            // otherwise one piece could count twice or the target be consumed by its own combine.
            // A missing list counts as empty.
            if (serials.Count != request.CombineMaterialCount || serials.Distinct().Count() != serials.Count || serials.Contains(request.EquipmentSerial))
            {
                throw LobbyContext.Refuse(ErrorCode.INVALID_PARAMS);
            }

            var target = ctx.OwnedEquipment(request.EquipmentSerial);
            CombineInto(ctx, target, [.. serials.Select(ctx.OwnedEquipment)]);
            return new Combine.Response { ChangeModel = ctx.Change, RewardModel = ctx.Reward };
        });
        pipeline.Add(LobbyApi.Equipment.CombineAll, CombineAll);
    }

    /// <summary>
    /// Raises the item one level, or with Batch as many as the grade's cap and the balances allow.
    /// A batch that runs short keeps the levels already paid for; the request is refused only when
    /// not one level was gained.
    /// </summary>
    private static LevelUp.Response LevelUp(LobbyContext ctx, LevelUp.Request request)
    {
        var item = ctx.OwnedEquipment(request.EquipmentSerial);
        var info = ctx.Tables.Equipment(item.Key);
        if (info is null || info.Material)
        {
            throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
        }

        var scroll = ctx.Tables.ScrollKey(info.SlotType);
        var levels = 0;
        while (item.Level < ctx.Tables.MaxLevel(item.Grade))
        {
            // Costs are stored under the level reached: going from 4 to 5 reads the row for 5. A
            // level without a row costs nothing.
            var cost = ctx.Tables.EquipmentLevelUps.Find(r => r.Level == item.Level + 1);
            // Gold and scrolls are both checked before either is spent, so running short ends the
            // loop instead of throwing from a payment halfway through a batch.
            var affordable = ctx.Balance(MoneyType.Gold) >= (cost?.Gold ?? 0) && (cost is null || cost.ScrollCount == 0 || ctx.MaterialCount(scroll) >= cost.ScrollCount);
            if (!affordable)
            {
                break;
            }

            ctx.SpendGold(cost?.Gold ?? 0);
            ctx.SpendMaterial(scroll, cost?.ScrollCount ?? 0);
            item.Level++;
            levels++;
            if (!request.Batch)
            {
                break;
            }
        }

        if (levels == 0)
        {
            // No level gained has two causes, told apart here: the item is at its cap, or the next
            // level could not be paid.
            throw LobbyContext.Refuse(item.Level >= ctx.Tables.MaxLevel(item.Grade) ? ErrorCode.OVERFLOW : ErrorCode.NOT_ENOUGH);
        }

        ctx.Touch(item);
        MissionRules.Count(ctx, CompleteType.EquipmentLevelup, levels);
        return new LevelUp.Response { ChangeModel = ctx.Change };
    }

    /// <summary>Gives back the gold and scrolls spent between two levels.</summary>
    private static void Refund(LobbyContext ctx, Equipment item, int fromLevel, int toLevel)
    {
        // The table gives running totals, so the refund is the difference of two of them. If level
        // 10 has cost 900 gold in total and level 4 has cost 200, going from 10 to 4 returns 700.
        // Scrolls work the same way, but are left out when the item's slot has no scroll.
        var (gold, scrolls) = ctx.Tables.LevelCostUpTo(fromLevel);
        var (keptGold, keptScrolls) = ctx.Tables.LevelCostUpTo(toLevel);
        ctx.GrantMoney(MoneyType.Gold, gold - keptGold);
        if (ctx.Tables.ScrollKey(ctx.Tables.Equipment(item.Key)?.SlotType ?? SlotType.Undefined) is { } scroll)
        {
            ctx.GrantMaterial(scroll, scrolls - keptScrolls);
        }
    }

    /// <summary>Lowers an item to its grade family's base grade and gives back the combine material pieces.</summary>
    private static Downgrade.Response Downgrade(LobbyContext ctx, Downgrade.Request request)
    {
        var item = ctx.OwnedEquipment(request.EquipmentSerial);
        var info = ctx.Tables.Equipment(item.Key) ?? throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
        var (grade, count) = GameTables.ResetTarget(item.Grade);
        var material = ctx.Tables.CombineMaterialKey(info.SlotType);
        // All refusals come before the first change: a grade with no pieces to return, a slot with
        // no combine material, or an item that is itself a material.
        if (count == 0 || material is null || info.Material)
        {
            throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
        }

        item.Grade = grade;
        var cap = ctx.Tables.MaxLevel(grade);
        // The lower grade may have a lower cap. Only the levels above it are refunded: level 30
        // with a cap of 20 pays back 21 to 30 and stays at 20.
        if (item.Level > cap)
        {
            Refund(ctx, item, item.Level, cap);
            item.Level = cap;
        }

        ctx.Touch(item);
        // A row stands for one piece with its own serial, so the pieces are granted one by one, at
        // the lowered grade.
        for (var i = 0; i < count; i++)
        {
            ctx.GrantEquipment(material, grade);
        }

        return new Downgrade.Response { ChangeModel = ctx.Change, RewardModel = ctx.Reward };
    }

    /// <summary>What a target of each grade consumes: how many, and which pieces qualify.</summary>
    private static (int Count, Func<Equipment, bool> Accepts)? Rule(LobbyContext ctx, Equipment target)
    {
        // SameItem asks for the target's key, SameSlot only for the same table slot, so another
        // item of that slot will do. The grade asked for is not always the target's: an Elite1
        // target takes two Elite pieces of its slot, an Epic3 target two Epic pieces of its own
        // item. Grades not listed give null, which CombineInto refuses.
        var slot = ctx.Tables.Equipment(target.Key)?.SlotType ?? SlotType.Undefined;
        bool SameItem(Equipment e, GradeType g) => e.Key == target.Key && e.Grade == g;
        bool SameSlot(Equipment e, GradeType g) => ctx.Tables.Equipment(e.Key)?.SlotType == slot && e.Grade == g;
        return target.Grade switch
        {
            GradeType.Normal or GradeType.Good or GradeType.Rare => (2, e => SameItem(e, target.Grade)),
            GradeType.Elite => (1, e => SameSlot(e, GradeType.Elite)),
            GradeType.Elite1 => (2, e => SameSlot(e, GradeType.Elite)),
            GradeType.Elite2 => (1, e => SameItem(e, GradeType.Elite2)),
            GradeType.Epic or GradeType.Epic1 or GradeType.Epic2 => (1, e => SameSlot(e, GradeType.Epic)),
            GradeType.Epic3 => (2, e => SameItem(e, GradeType.Epic)),
            GradeType.Legend => (1, e => SameSlot(e, GradeType.Legend)),
            _ => null,
        };
    }

    private static GradeType NextGrade(GradeType grade)
    {
        // GetValues sorts by numeric value, so "next" follows the enum's numbers, gaps skipped.
        // The last grade returns itself.
        var grades = Enum.GetValues<GradeType>();
        return grades[Math.Min(grades.Length - 1, Array.IndexOf(grades, grade) + 1)];
    }

    /// <summary>
    /// Raises the target one grade, consuming the materials: their levels are refunded, and a worn material passes
    /// its slot to the result when the result is not worn.
    /// </summary>
    private static void CombineInto(LobbyContext ctx, Equipment target, List<Equipment> materials)
    {
        var info = ctx.Tables.Equipment(target.Key);
        // Every material is tested before the loop below starts to refund and remove them.
        if (info is null || info.Material || Rule(ctx, target) is not { } rule || materials.Count != rule.Count || !materials.All(rule.Accepts))
        {
            throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
        }

        foreach (var material in materials)
        {
            Refund(ctx, material, material.Level, 1);
            // Once a material has passed on its slot the target counts as worn, so no later
            // material can do it again. The slot must match the target's own, or the result would
            // sit in the wrong place.
            if (material.IsEquipped() && !target.IsEquipped() && material.EquipSlot == info.SlotType)
            {
                target.EquipSlot = material.EquipSlot;
            }

            ctx.RemoveEquipment(material);
        }

        target.Grade = NextGrade(target.Grade);
        ctx.Touch(target);
        // The reward gets a copy, taken after the grade has been raised.
        ctx.Reward.Add(new Equipment(target));
        MissionRules.Count(ctx, CompleteType.CombineEquipment, 1);
    }

    /// <summary>Combines every group of three equal pieces below Elite, again and again, the worn or highest piece kept.</summary>
    private static CombineAll.Response CombineAll(LobbyContext ctx)
    {
        var combined = 0;
        while (true)
        {
            // The groups are built anew each round, because CombineInto removes rows and its
            // result may complete a group one grade up. Nine equal pieces can thus become three
            // and then one, in four rounds. The limit of 1000 rounds bounds the work of one
            // request.
            var group = ctx.Data.Equipments
                .Where(e => e.Grade < GradeType.Elite && ctx.Tables.Equipment(e.Key) is { Material: false })
                .GroupBy(e => (e.Key, e.Grade))
                .FirstOrDefault(g => g.Count() >= 3);
            if (group is null || combined >= 1000)
            {
                break;
            }

            // The first piece becomes the target and keeps its level, while the next two are
            // refunded and removed. The lowest serial settles a tie, so the choice does not depend
            // on list order.
            var ordered = group.OrderByDescending(e => e.IsEquipped()).ThenByDescending(e => e.Level).ThenBy(e => e.Serial).ToList();
            CombineInto(ctx, ordered[0], [.. ordered.Skip(1).Take(2)]);
            combined++;
        }

        // Nothing to combine is no fault of the player's: an empty answer, which the client shows as no reward.
        return new CombineAll.Response { ChangeModel = ctx.Change, RewardModel = ctx.Reward };
    }
}
