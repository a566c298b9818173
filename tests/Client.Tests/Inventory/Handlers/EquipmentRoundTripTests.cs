/*
 * Starts the real client and lobby server, finds the start weapon in the first wear slot, and asks
 * for a level up that the server refuses.
 */
using Lib.Zor.EnumType;
using Zor.Client.Tests.Lobby.Top;
using Zor.UI;

namespace Zor.Client.Tests.Inventory.Handlers;

/// <summary>The real game against its own lobby server: the account's equipment reaches the inventory model.</summary>
public sealed class EquipmentRoundTripTests
{
    [Fact]
    public async Task The_start_weapon_is_worn_in_the_model_and_a_level_up_without_scrolls_is_refused_and_changes_nothing()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var model = LobbyViews.InvenModel!;
        var weapon = model.WearSlots[0].Raw;
        Assert.NotNull(weapon);
        var gold = MyInfo.Instance.GetMoneyValue(MoneyType.Gold);
        // The refusal is logged as an error, so it's announced beforehand; level and gold must
        // then be unchanged.
        lobby.Game.ExpectError("NOT_ENOUGH");

        model.RequestLevelUp((int)weapon.Serial, batch: false);
        lobby.Run(1);

        Assert.Equal(1, model.Equipments.GetItem(weapon.Serial)!.Raw!.Level);
        Assert.Equal(gold, MyInfo.Instance.GetMoneyValue(MoneyType.Gold));
    }
}
