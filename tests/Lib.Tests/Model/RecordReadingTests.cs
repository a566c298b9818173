/*
 * Pins how protocol and database records read from MessagePack bytes. Each case hands Wire.Decode
 * a hex string in which a record is an array with its fields placed by position: the first byte
 * gives the element count (92 for two) and the elements follow. Arrays longer or shorter than the
 * record are accepted, with extra elements dropped and absent ones left at the record's defaults.
 * Input of the wrong kind, out of range or cut off must instead fail the whole decode.
 */
using Lib.Zor.EnumType;
using Lib.Zor.Model.Cache;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http;
using MessagePack;
using Lobby = Lib.Zor.Protocol.Http.Lobby;
using MatchType = Lib.Zor.EnumType.Match.MatchType;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Tests.Model;

public class RecordReadingTests
{
    /// <summary>
    /// 92 2c c0 is an array of two: code 0x2c (44, NOT_ENOUGH_ENERGY) and a nil text, so the text
    /// falls back to the enum name. 0x4d is 77, which has no name, so its digits appear instead. A
    /// text that is present wins.
    /// </summary>
    [Theory]
    [InlineData("90", ErrorCode.SUCCESS, "SUCCESS")]
    [InlineData("91 00", ErrorCode.SUCCESS, "SUCCESS")]
    [InlineData("92 2c c0", ErrorCode.NOT_ENOUGH_ENERGY, "NOT_ENOUGH_ENERGY")]
    [InlineData("92 2c a1 74", ErrorCode.NOT_ENOUGH_ENERGY, "t")]
    [InlineData("92 4d c0", (ErrorCode)77, "77")]
    public void A_response_head_reads_with_the_code_name_standing_in_for_a_missing_text(string hex, ErrorCode code, string text)
    {
        var response = Wire.Decode<BaseResponse>(hex);
        Assert.Equal(code, response.ErrorCode);
        Assert.Equal(text, response.ErrorText);
    }

    [Fact]
    public void Elements_beyond_the_known_keys_are_skipped_whole()
    {
        // [7, 3, 2024-01-01, [1, {2: [3]}], "x"]
        var energy = Wire.Decode<Rdb.Energy>("95 07 03 d6 ff 65 92 00 80 92 01 81 02 91 03 a1 78");
        // d6 ff marks a four-byte timestamp; 0x65920080 is 1704067200 seconds, midnight UTC on
        // 2024-01-01. The nested fourth element has to be skipped as one unit, or its inner values
        // would be taken for further elements.
        Assert.Equal((7u, (byte)3, new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc)), (energy.AccountId, energy.Value, energy.LatestRestore));
    }

    /// <summary>
    /// With only the account id given, the value is the constructor's 30; a second element of 3
    /// replaces it.
    /// </summary>
    [Theory]
    [InlineData("91 07", 30)]
    [InlineData("92 07 03", 3)]
    public void A_short_energy_row_keeps_what_its_value_constructor_sets(string hex, byte value)
    {
        // Reading the clock on both sides of the decode bounds the restore time that the
        // constructor takes from the present.
        var before = DateTime.UtcNow;
        var energy = Wire.Decode<Rdb.Energy>(hex);

        Assert.Equal(7u, energy.AccountId);
        Assert.Equal(value, energy.Value);
        Assert.InRange(energy.LatestRestore, before, DateTime.UtcNow);
    }

    [Fact]
    public void Short_rows_built_through_value_constructors_keep_their_defaults()
    {
        // Only the account id is on the wire, so the stage level of 1 comes from the constructor,
        // not from the zero a plain uint would have.
        var license = Wire.Decode<Rdb.License>("91 05");
        Assert.Equal((5u, 1u, (byte)0, (byte)0), (license.AccountId, license.StageLv, license.AchievementCount, license.AcquiredRewardCount));

        var material = Wire.Decode<Rdb.Material>("90");
        Assert.Equal((0u, (string?)null, 0), (material.AccountId, material.Key, material.Count));

        Assert.Equal(AuthType.Vantor, Wire.Decode<AuthReq>("91 a1 31").AuthType);

        var presence = Wire.Decode<UserState>("91 05");
        Assert.Equal(new UserState(5, LobbyStateType.Offline, BattleStateType.None), presence);
    }

    [Fact]
    public void An_account_row_reads_its_ten_keys_from_a_longer_array_and_defaults_from_a_shorter_one()
    {
        var full = new Rdb.Account { AccountId = 4, Nickname = "n", ReturnTime = DateTime.UnixEpoch };
        // Encode gives 9a for ten elements; cutting its two hex digits and writing 9c claims
        // twelve, which the appended 01 and nil make true.
        var longer = "9c" + Wire.Encode(full)[2..] + " 01 c0";
        var read = Wire.Decode<Rdb.Account>(longer);
        Assert.Equal((4u, "n", DateTime.UnixEpoch), (read.AccountId, read.Nickname, read.ReturnTime));

        var shorter = Wire.Decode<Rdb.Account>("92 04 a1 6e");
        Assert.Null(shorter.NicknameChangeDate);
        Assert.Equal(DateTime.MinValue, shorter.Created);
    }

    [Fact]
    public void An_account_snapshot_from_an_older_server_reads_without_events()
    {
        var bytes = Wire.Bytes(Wire.Encode(new Lobby.Account.Info.Response { Energy = new Rdb.Energy(9) }));
        // dc opens an array with a two-byte count, here 0x0018, or 24 keys. Lowering the last
        // count byte to 23 and dropping the final byte must go together, or header and content
        // would disagree.
        Assert.Equal("dc 00 18", Wire.Hex(bytes[..3]));
        bytes[2] = 23; // one key fewer: the trailing nil of Events goes
        var read = Wire.Decode<Lobby.Account.Info.Response>(bytes[..^1]);

        Assert.Null(read.Events);
        Assert.Equal(9u, read.Energy!.AccountId);
    }

    [Fact]
    public void Match_queue_requests_read_their_first_element_as_the_match_type()
    {
        var read = Wire.Decode<Lobby.Match.MatchEnqueue.Request>("92 05 01");
        Assert.Equal((MatchType)5, read.MatchType);
        // The 01 that follows the match type must not end up in the account id.
        Assert.Equal(0u, read.AccountId);
    }

    [Fact]
    public void Nil_gives_null_where_a_record_or_list_is_due()
    {
        Assert.Null(Wire.Decode<Rdb.Account?>("c0"));
        Assert.Null(Wire.Decode<Lobby.Mission.GetInfo.Response>("93 00 c0 c0").Missions);
        Assert.Null(Wire.Decode<Lobby.Shop.GetInfo.Response>("93 00 c0 c0").ProductInfos);
    }

    /// <summary>
    /// cd 01 00 is 256, one more than a byte holds, and d6 ff 65 supplies one of the four timestamp
    /// bytes. The last row claims 4294967295 elements with none following.
    /// </summary>
    [Theory]
    [InlineData("93 00 c0 c3", "a bool where a record is due")]
    [InlineData("92 a1 61 c0", "a string where an integer is due")]
    [InlineData("92 c0 c0", "nil where an integer is due")]
    [InlineData("93 00 c0 93 07 cd 01 00 d6 ff 65 92 00 80", "an integer too wide for a byte")]
    [InlineData("93 00 c0 93 07 1e d6 ff 65", "a truncated date")]
    [InlineData("93 00", "a truncated array")]
    [InlineData("dd ff ff ff ff", "an array header claiming more than the buffer")]
    public void Malformed_input_fails_the_whole_decode(string hex, string because)
    {
        var error = Record.Exception(() => Wire.Decode<Lobby.Energy.AddByTime.Response>(hex));
        Assert.True(error is MessagePackSerializationException, $"{because}: {error?.GetType().Name ?? "no error"}");
    }
}
