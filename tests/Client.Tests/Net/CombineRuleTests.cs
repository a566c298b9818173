/*
 * Checks which held equipment may be combined at which grade. Each test fills the fixture's
 * inventory, calls CombineHelper.RefreshData and only then reads CanCombine and CanCombineAll,
 * since the refresh is what takes the new inventory into account. The designs registered by
 * Fixture decide an item's slot and whether it is a mere material, so they must exist before items
 * with those keys are evaluated.
 */
using Lib.Zor.EnumType.Item;
using Zor.Lobby;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Net;

/// <summary>
/// In the table, Normal needs three of one key, while Elite accepts another Elite of the same slot,
/// even a different key or a material. Elite1 needs two Elite pieces beside it, Epic1 one Epic and
/// Epic3 two. Legend1 is refused even with three alike.
/// </summary>
public sealed class CombineRuleTests
{
    // Keys: chestA and chestB are chests, ring a neck item, scrap a material chest piece.
    public static TheoryData<string, GradeType, string, bool> Cases => new()
    {
        { "chestA:Normal chestA:Normal chestA:Normal", GradeType.Normal, "chestA", true },
        { "chestA:Normal chestA:Normal chestB:Normal", GradeType.Normal, "chestA", false },
        { "chestA:Elite chestB:Elite", GradeType.Elite, "chestB", true },
        { "chestA:Elite ring:Elite", GradeType.Elite, "chestA", false },
        { "chestA:Elite1 chestB:Elite chestB:Elite", GradeType.Elite1, "chestA", true },
        { "chestA:Elite1 chestB:Elite", GradeType.Elite1, "chestA", false },
        { "chestA:Elite2 chestA:Elite2", GradeType.Elite2, "chestA", true },
        { "chestA:Epic3 chestA:Epic", GradeType.Epic3, "chestA", false },
        { "chestA:Epic3 chestA:Epic chestA:Epic", GradeType.Epic3, "chestA", true },
        { "chestA:Epic1 chestB:Epic", GradeType.Epic1, "chestA", true },
        { "chestA:Epic", GradeType.Epic, "chestA", false },
        { "chestA:Legend chestB:Legend", GradeType.Legend, "chestA", true },
        { "chestA:Legend1 chestA:Legend1 chestA:Legend1", GradeType.Legend1, "chestA", false },
        { "chestA:Elite scrap:Elite", GradeType.Elite, "chestA", true },
    };

    /// <summary>
    /// The expected value is checked for the key and for the whole inventory, so a row with false
    /// must hold no other item that could combine.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_grade_takes_its_own_materials(string held, GradeType grade, string key, bool expected)
    {
        using var fixture = Fixture();
        // Each entry takes the next serial, so "chestA:Elite chestA:Elite" would give two distinct
        // items, 1 and 2, of the same key and grade.
        uint serial = 1;
        fixture.InvenModel.Equipments.Refresh(
            [.. held.Split(' ').Select(entry => entry.Split(':')).Select(p => NetFixture.Equipment(serial++, p[0], Enum.Parse<GradeType>(p[1])))],
            false);

        CombineHelper.RefreshData();

        Assert.Equal(expected, CombineHelper.CanCombine(key, grade));
        Assert.Equal(expected, CombineHelper.CanCombineAll);
        // A material can feed a chest but is not itself a target, even in the row where it makes
        // chestA combinable.
        Assert.False(CombineHelper.CanCombine("scrap", GradeType.Elite));
        // The badge is refreshed once per RefreshData, also when nothing can be combined.
        Assert.Equal(["RedDot CombinePageButton"], fixture.Calls);
    }

    [Fact]
    public void Removed_items_neither_decide_nor_count()
    {
        using var fixture = Fixture();
        var equipments = fixture.InvenModel.Equipments;
        // Three of one key is just enough for Normal, so taking one away must turn the answer to
        // false.
        equipments.Refresh([NetFixture.Equipment(1, "chestA", GradeType.Normal), NetFixture.Equipment(2, "chestA", GradeType.Normal),
            NetFixture.Equipment(3, "chestA", GradeType.Normal)], false);
        equipments.Remove([NetFixture.Equipment(3, "chestA", GradeType.Normal)], false);

        CombineHelper.RefreshData();

        Assert.False(CombineHelper.CanCombine("chestA", GradeType.Normal));
        Assert.False(CombineHelper.SetCanCombine(equipments.GetItem(3), equipments.GetList()));
        equipments.Refresh([], false);
        CombineHelper.RefreshData();
        Assert.False(CombineHelper.CanCombineAll);
    }

    /// <summary>
    /// Both chests and the scrap share a slot, and the last argument is true only for the material.
    /// The caller owns the fixture and must dispose it.
    /// </summary>
    static NetFixture Fixture()
    {
        var fixture = new NetFixture();
        fixture.Design("chestA", SlotType.Chest, false);
        fixture.Design("chestB", SlotType.Chest, false);
        fixture.Design("ring", SlotType.Neck, false);
        fixture.Design("scrap", SlotType.Chest, true);
        return fixture;
    }
}
