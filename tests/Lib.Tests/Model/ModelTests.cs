/*
 * Covers how reward and change models accumulate rows, and how small protocol types compare,
 * validate and describe themselves. RewardModel sums amounts into rows it already holds, while
 * ChangeModel replaces rows by key, so the tests check object identity as well as values. Several
 * cases also separate a null list, meaning nothing was added, from an empty one.
 */
using Lib.Common.Http;
using Lib.Zor;
using Lib.Zor.EnumType;
using Lib.Zor.Model.Cache;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Tests.Model;

public class ModelTests
{
    [Fact]
    public void Rewards_of_one_currency_add_into_the_first_row_given()
    {
        // The zero row ahead of it is dropped, so this object becomes the Gold row of the model.
        // The later 7 is added into the object itself, which the caller sees as 5 + 7 = 12.
        var first = new Rdb.Money(1, MoneyType.Gold, 5);
        var reward = new RewardModel()
            .Add(new Rdb.Money(1, MoneyType.Gold, 0))
            .Add(first)
            .Add(new Rdb.Money(1, MoneyType.Gold, 7))
            .Add(new Rdb.Money(1, MoneyType.Dia, 1));

        Assert.Collection(reward.Monies!, gold => Assert.Same(first, gold), dia => Assert.Equal("Dia", dia.Type));
        Assert.Equal(12, first.Value);
    }

    [Fact]
    public void A_zero_reward_creates_no_list()
    {
        // The cast on null picks the equipment overload. A null row and zero amounts leave the
        // lists null, not empty.
        var reward = new RewardModel().Add(new Rdb.Money(1, MoneyType.Gold, 0)).Add(new Rdb.Material(1, "m", 0)).Add((Rdb.Equipment?)null);
        Assert.Null(reward.Monies);
        Assert.Null(reward.Materials);
        Assert.Null(reward.Equipments);
    }

    [Fact]
    public void Adding_a_model_sums_its_rows_and_numbers()
    {
        var reward = new RewardModel().Add(new Rdb.Material(1, "m", 2));
        // This model carries numbers but no lists, so Monies must stay null after the merge.
        reward.Add(new RewardModel { Exp = 10, Energy = 2 });
        Assert.Equal((10, 2, (List<Rdb.Money>?)null), (reward.Exp, reward.Energy, reward.Monies));

        // Materials with the same key are summed, 2 + 3 = 5. Equipment is never summed: both rows
        // stay, although their serials are equal.
        reward.Add(new RewardModel { Materials = [new Rdb.Material(1, "m", 3)], Equipments = [new Rdb.Equipment(), new Rdb.Equipment()] });
        Assert.Equal(5, Assert.Single(reward.Materials!).Count);
        Assert.Equal(2, reward.Equipments!.Count);
    }

    [Fact]
    public void A_reward_is_empty_until_it_grants_something()
    {
        Assert.True(new RewardModel().IsEmpty());
        // Empty lists count as nothing granted, just like null ones.
        Assert.True(new RewardModel { Monies = [], Equipments = [], Materials = [] }.IsEmpty());
        Assert.False(new RewardModel().AddExp(1).IsEmpty());
    }

    [Fact]
    public void Merging_equipment_keeps_the_last_row_of_each_serial_in_its_list()
    {
        var second = new Rdb.Equipment { Serial = 4, Level = 2 };
        // Both rows have serial 4, and the later object replaces the earlier one. RemoveEquipments
        // stays null because neither call asked for removal.
        var change = new ChangeModel().Merge(new Rdb.Equipment { Serial = 4 }, remove: false).Merge(second, remove: false);
        Assert.Same(second, Assert.Single(change.Equipments!));
        Assert.Null(change.RemoveEquipments);

        // Removed rows go through a separate list, filled here from a collection in one call.
        change.Merge([new Rdb.Equipment { Serial = 4 }, new Rdb.Equipment { Serial = 5 }], remove: true);
        Assert.Equal([4u, 5u], change.RemoveEquipments!.Select(row => row.Serial));
    }

    [Fact]
    public void Merging_a_change_takes_its_account_always_and_its_energy_only_when_set()
    {
        var energy = new Rdb.Energy(1);
        var change = new ChangeModel { Account = new Rdb.Account(), Energy = energy };

        // The incoming change has neither account nor energy. The account is copied regardless and
        // becomes null, while the energy is kept, so a caller that needs the account has to set it
        // on the incoming change.
        change.Merge(new ChangeModel { Monies = [new Rdb.Money(1, MoneyType.Gold, 3)] });

        Assert.Null(change.Account);
        Assert.Same(energy, change.Energy);
        Assert.Equal(3, Assert.Single(change.Monies!).Value);
        // Merging null changes nothing and returns the same object, so chained calls keep working.
        Assert.Same(change, change.Merge((ChangeModel?)null));
    }

    [Fact]
    public void Presence_rows_are_equal_by_account_and_states()
    {
        var online = new UserState(5, LobbyStateType.Online, BattleStateType.None);
        var same = new UserState(5, LobbyStateType.Online, BattleStateType.None);

        // The operator compares values, since these are two separate objects; equal rows must also
        // have equal hash codes.
        Assert.True(online == same);
        Assert.Equal(online.GetHashCode(), same.GetHashCode());
        same.BattleState = BattleStateType.InBattle;
        Assert.True(online != same);
        // The operators have to accept null on either side, and two nulls are equal.
        Assert.False(online == null);
        Assert.True((UserState?)null == null);
        Assert.False(online.Equals("5"));
    }

    [Fact]
    public void Sign_in_identities_compare_their_ids_ignoring_case()
    {
        Assert.True(new AuthReq("AbC").Equals(new AuthReq("abc")));
        // The id alone does not decide: the same id under another AuthType is a different
        // identity.
        Assert.False(new AuthReq("abc").Equals(new AuthReq("abc") { AuthType = AuthType.EngineEditor }));
        Assert.Equal("Vantor / abc", new AuthReq("abc").ToString());
    }

    [Fact]
    public void A_response_result_can_be_overwritten()
    {
        var response = new BaseResponse(ErrorCode.NO_DATA, "none");
        // The earlier text is replaced even by null, and a null text falls back to the name of the
        // code.
        response.SetResult(ErrorCode.MACHING, null);
        Assert.Equal("MACHING", response.ErrorText);
        Assert.True(ErrorCode.SUCCESS.IsSuccess());
        Assert.False(((ErrorCode)1).IsSuccess());
    }

    [Fact]
    public void Each_endpoint_is_one_shared_descriptor()
    {
        // The descriptor is created once and shared, so reading the property twice gives the same
        // object.
        Assert.Same(LobbyApi.Shop.GetInfoApi, LobbyApi.Shop.GetInfoApi);
        Assert.Equal("/Lobby/Stage/StageEnd", LobbyApi.Stage.StageEndApi.Path);
        Assert.Equal(
            (ResponseContentType.MessagePack, RequestPolicyType.AfterResponse, false),
            (LobbyApi.Match.EnqueueApi.ResponseContentType, LobbyApi.Match.EnqueueApi.RequestPolicyType, LobbyApi.Match.EnqueueApi.Logging));
    }

    /// <summary>
    /// Length is measured after trimming: " a " counts as 1 and fails, 15 letters pass, and 16
    /// fail. Null and blank input is refused without an exception.
    /// </summary>
    [Theory]
    [InlineData(" ab ", true)]
    [InlineData(" a ", false)]
    [InlineData("abcdefghijklmno", true)]
    [InlineData("abcdefghijklmnop", false)]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    public void Nicknames_are_two_to_fifteen_characters_once_trimmed(string? nickname, bool valid) =>
        Assert.Equal(valid, Constant.NickName.ValidateLength(nickname));

    [Fact]
    public void Tutorial_step_groups_are_fresh_lists()
    {
        var steps = TutorialStepHelper.PageSteps;
        // Clearing the returned list must not affect the next read, so the property has to build a
        // new list each time.
        steps.Clear();
        Assert.Equal([103, 202, 302, 802], TutorialStepHelper.PageSteps.Select(step => (int)step));
        Assert.Equal([204, 206], TutorialStepHelper.SkillSteps.Select(step => (int)step));
        // The three letters measure 6, so this is not a plain character count.
        Assert.Equal(6, Constant.NickName.GetStringLength("abc"));
    }
}
