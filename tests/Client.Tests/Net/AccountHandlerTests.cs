/*
 * Calls AccountHandler's answer methods directly with hand-built responses, so these tests need no
 * server to answer. Each test opens a NetFixture, whose Calls list records the reactions as text,
 * and compares that list, the returned bool and the state held in MyInfo, PrefsManager or the
 * inventory model. MyInfo and PrefsManager are reached statically and outlive a single handler,
 * which is why the sign-in test wipes the preferences before and after itself.
 */
using Lib.Common.Engine;
using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Zor.Service;
using Zor.Service.Controller;
using Account = Lib.Zor.Protocol.Http.Lobby.Account;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Net;

public sealed class AccountHandlerTests
{
    /// <summary>
    /// The token is derived from the id, so "t6" in a later check proves that the sign-in of
    /// account 6 was the one stored.
    /// </summary>
    static Account.Login.Response Login(uint accountId) => new() { AccountId = accountId, Token = "t" + accountId, NickName = "n" };

    [Fact]
    public void A_sign_in_with_another_account_clears_the_previous_accounts_keys_and_the_same_account_keeps_them()
    {
        using var fixture = new NetFixture();
        // Keys left by another run could otherwise pass for those of a previous account.
        PrefsManager.DeleteAll();
        var handler = new AccountHandler();
        LobbyApiClient.Instance = WebApiClient.Create(fixture.Host, "http://127.0.0.1:1", "1");

        Assert.True(handler.OnLogin(Login(5)));
        // This key stands for the per-account data: it must still read 3 after account 5 signs in
        // again and fall back to the default 0 once account 6 does.
        PrefsManager.Set(PrefsKey.User.StageLv, 3);
        handler.OnLogin(Login(5));
        Assert.Equal(3, PrefsManager.Get(PrefsKey.User.StageLv, 0));
        handler.OnLogin(Login(6));

        Assert.Equal(0, PrefsManager.Get(PrefsKey.User.StageLv, 0));
        Assert.Equal(6u, PrefsManager.Get(PrefsKey.User.AccountId, 0u));
        Assert.Equal(6u, MyInfo.Instance.AccountId);
        Assert.Equal("t6", MyInfo.Instance.Token);
        Assert.Equal(LobbyStateType.Online, MyInfo.Instance.UserState!.LobbyState);
        // Three sign-ins append to the same list, so only its start is compared.
        Assert.Equal(["ServerTime", "LoginDone", "UserState"], fixture.Calls.Take(3));
        PrefsManager.DeleteAll();
    }

    [Fact]
    public void A_refused_login_shows_its_box()
    {
        using var fixture = new NetFixture();
        fixture.Engine.ExpectError("Login failed. NO_DATA");

        Assert.False(new AccountHandler().OnLogin(new Account.Login.Response { ErrorCode = ErrorCode.NO_DATA }));

        Assert.Equal(["LoginFailed"], fixture.Calls);
    }

    [Fact]
    public void A_refused_account_info_is_surfaced_as_fatal_and_the_service_never_becomes_ready()
    {
        using var fixture = new NetFixture();
        fixture.Engine.ExpectError("Account info refused: NO_DATA");

        Assert.False(new AccountHandler().OnPlayerInfo(new Account.Info.Response { ErrorCode = ErrorCode.NO_DATA }));

        // The list is compared whole, so an "AccountInfoReady" entry, which ends the successful
        // path, would fail the test.
        Assert.Equal(["Fatal Account info refused: NO_DATA"], fixture.Calls);
    }

    [Fact]
    public void The_account_info_fills_the_player_state_merging_what_it_merges()
    {
        using var fixture = new NetFixture();
        var info = MyInfo.Instance;
        // Kept in a local so that the check at the end can ask for the same object and not merely
        // equal values.
        var heldReward = new Rdb.MissionReward { DailyEarnedMedal = 4 };
        info.UpdateMissionReward(heldReward);
        info.UpdateTutorial(new Rdb.Tutorial { TutorialId = "InGame" });
        // Planted so that the empty ProductInfos list can be seen to clear what was held.
        info.ProductContexts[1] = new ProductContext();

        new AccountHandler().OnPlayerInfo(new Account.Info.Response
        {
            Account = new Rdb.Account { Nickname = "hero" },
            Monies = [new Rdb.Money(1, MoneyType.Gold, 70)],
            Equipments = [NetFixture.Equipment(9, "sword", Lib.Zor.EnumType.Item.GradeType.Rare, slot: 1)],
            Materials = [new Rdb.Material(1, "ore", 4)],
            Energy = new Rdb.Energy { Value = 30 },
            Tutorials = [new Rdb.Tutorial { TutorialId = "EquipWeapon" }],
            MissionReward = null,
            ProductInfos = [],
        });

        Assert.Equal("hero", info.Account.Nickname);
        Assert.Equal(70, info.GetMoneyValue(MoneyType.Gold));
        Assert.Equal(0, info.GetMoneyValue(MoneyType.Dia));
        // Equipment built with slot 1 is found at index 0 of the wear slots.
        Assert.Equal(9u, fixture.InvenModel.WearSlots[0].Raw!.Serial);
        Assert.Equal(4, fixture.InvenModel.Materials.GetItem("ore")!.Raw!.Count);
        Assert.Equal(30, info.Energy.Value);
        // Tutorials are merged: the held "InGame" stays and "EquipWeapon" from the answer joins
        // it.
        Assert.Equal(["InGame", "EquipWeapon"], info.Tutorials.Keys);
        // A null reward in the answer leaves the held one in place, whereas the empty product list
        // above replaces the held products.
        Assert.Same(heldReward, info.MissionReward);
        Assert.Empty(info.ProductContexts);
        Assert.Equal("RequestServerTime", fixture.Calls[0]);
        Assert.Equal("AccountInfoReady", fixture.Calls[^1]);
    }

    [Fact]
    public void A_refused_energy_restore_still_refreshes_the_energy_element_without_touching_the_energy()
    {
        using var fixture = new NetFixture();
        var held = new Rdb.Energy { Value = 3 };
        MyInfo.Instance.UpdateEnergy(held);
        // Drops whatever the set-up recorded, so the exact comparison below sees the handler's
        // calls alone.
        fixture.Calls.Clear();

        var handled = new AccountHandler().OnAddByTime(new Lib.Zor.Protocol.Http.Lobby.Energy.AddByTime.Response
        {
            ErrorCode = ErrorCode.NO_DATA,
            Energy = new Rdb.Energy { Value = 9 },
        });

        Assert.False(handled);
        // The refused answer carries an energy of 9, which must be ignored: the held object with 3
        // stays.
        Assert.Same(held, MyInfo.Instance.Energy);
        Assert.Equal(["Top.Energy False"], fixture.Calls);
    }
}
