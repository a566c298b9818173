/*
 * Exercises the icons that fly to the top bar's counters and to the bag, drawn from the pool in
 * MoveIcons. Flights start directly with SetData, or through MyInfo.ChangeMoney, ChangeTopInfos
 * and LobbyViews.FlyingIcons, and game time is then run to chosen points of the flight.
 * FirstArrival plus MaxDelay is the latest landing, so the waits for a flight's end are built from
 * these two.
 */
using Lib.Zor.EnumType;
using Zor.EnumType;
using Zor.UI;
using Zor.UI.TopInfo;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Lobby.Top;

public class FlyingIconTests
{
    /// <summary>The first icon lands after its fade-in and its move; the others at most the largest delay later.</summary>
    const double FirstArrival = 2.5;

    /// <summary>
    /// Each row pairs an amount with the icons expected: 10 sends 10, 11 and 1000 both send 15, and
    /// 0 sends none but must still end.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 10)]
    [InlineData(11, 15)]
    [InlineData(14, 15)]
    [InlineData(1000, 15)]
    [InlineData(0, 0)]
    public async Task A_flight_sends_one_icon_per_unit_up_to_ten_and_fifteen_above_and_returns_them_all(int amount, int flying)
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var icons = lobby.Top.MoveIcons!;
        var pooled = icons.PoolSize;
        var ended = 0;
        icons.SetData(null, MoveIconType.Gold, amount, new Vector2(600, 40), icons.MoneyIconSize, null, () => ended++);
        lobby.Run(0.1);
        Assert.Equal(flying, icons.Flying);
        lobby.Run(FirstArrival + icons.MaxDelay + 0.1);
        Assert.Equal(0, icons.Flying);
        // The end callback runs once for the flight, not once per icon, and also when there were
        // no icons.
        Assert.Equal(1, ended);
        // The pool grows only when a flight needs more than it holds: from 10, a flight of 15
        // leaves it at 15 and a flight of 1 leaves it at 10.
        Assert.Equal(Math.Max(pooled, flying), icons.PoolSize);
    }

    [Fact]
    public async Task A_flight_whose_icons_are_destroyed_on_the_way_ends_quietly()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var icons = lobby.Top.MoveIcons!;
        icons.SetData(null, MoveIconType.Gold, 12, new Vector2(600, 40), icons.MoneyIconSize, null, null);
        lobby.Run(0.1);
        Diorama.EngineObject.Destroy(icons.Node);
        // There is no assert after this: the test passes if running beyond the last landing raises
        // nothing.
        lobby.Run(FirstArrival + icons.MaxDelay + 0.1);
    }

    [Fact]
    public async Task A_gold_gain_keeps_the_old_amount_until_the_first_icon_lands_and_a_loss_shows_at_once()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var sounds = new List<string>();
        // The player is static, so it is kept here and put back in the finally block; otherwise
        // later tests would write into this list.
        var player = UiSound.Player;
        UiSound.Player = (key, _, _) => sounds.Add(key);
        try
        {
            var info = MyInfo.Instance;
            var gold = lobby.Top.Counters[TopInfoType.Gold];
            var before = info.GetMoneyValue(MoneyType.Gold);
            info.ChangeMoney([new Rdb.Money(info.AccountId, MoneyType.Gold, before + 500)], isFlyingMotion: true);
            Assert.Contains("UI_Acquisition_Gold_01", sounds);
            // At 2.3 s no icon has landed and the old amount stands; at 2.7 s the number is
            // counting and lies strictly between old and new; at 3.2 s it has reached the new one.
            lobby.Run(FirstArrival - 0.2);
            Assert.Equal(before.ToTopMoneyString(), gold.Shown);
            lobby.Run(0.4);
            var counting = int.Parse(gold.Shown, System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(counting, before + 1, before + 499);
            lobby.Run(0.5);
            Assert.Equal((before + 500).ToTopMoneyString(), gold.Shown);

            // No frame is run before the check, so a loss has to show within the call even though
            // a flying motion is asked for.
            info.ChangeMoney([new Rdb.Money(info.AccountId, MoneyType.Gold, before)], isFlyingMotion: true);
            Assert.Equal(before.ToTopMoneyString(), gold.Shown);

            // Energy flies as gems do, with their sound.
            sounds.Clear();
            lobby.Top.ChangeTopInfos(new Dictionary<TopInfoType, (int, int)> { [TopInfoType.Energy] = (30, 40) }, true);
            Assert.Equal(["UI_Acquisition_Diamond_01"], sounds);
        }
        finally
        {
            UiSound.Player = player;
        }
    }

    [Fact]
    public async Task Two_material_flights_keep_the_bag_over_the_inventory_tab_until_the_second_has_ended()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var icons = lobby.Top.MoveIcons!;
        var bag = icons.BagImage!;
        LobbyViews.FlyingIcons!.Show("icon_scroll", MoveIconType.Material, 2);
        lobby.Run(1);
        LobbyViews.FlyingIcons.Show("mt_Unknown", MoveIconType.Material, 3);
        Assert.True(bag.Node.ActiveSelf);
        // The second flight started a second after the first. This wait ends 0.2 s after the first
        // flight's latest landing, so only the second is left in the count and keeps the bag up.
        lobby.Run(FirstArrival + icons.MaxDelay - 1 + 0.2);
        Assert.True(bag.Node.ActiveSelf);
        Assert.Equal(1, icons.materialSequenceCount);
        lobby.Run(1 + 0.4);
        Assert.Equal(0, icons.materialSequenceCount);
        Assert.False(bag.Node.ActiveSelf);
        // The hidden bag must be left opaque, or it would be faint when next shown.
        Assert.Equal(1f, bag.Color.A);
    }

    [Fact]
    public async Task Experience_icons_fade_out_on_their_way_and_others_arrive_fully_visible()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var icons = lobby.Top.MoveIcons!;
        icons.SetData(null, MoveIconType.Exp, 1, new Vector2(100, 40), 40, null, null);
        icons.SetData(null, MoveIconType.Gold, 1, new Vector2(600, 40), 40, null, null);
        lobby.Run(icons.FadeInTime + icons.MoveTime * 0.8);
        // The template under the same root is left out, and sorting puts the faded icon first
        // whatever its place in the tree.
        var alphas = icons.root!.Node.GetComponentsInChildren<Image>().Where(image => image.Node != icons.IconTemplate!.Node).Select(image => image.Color.A).Order().ToArray();
        Assert.Equal(2, alphas.Length);
        Assert.True(alphas[0] < 0.9f, "the experience icon fades");
        Assert.Equal(1f, alphas[1], 3);
    }
}
