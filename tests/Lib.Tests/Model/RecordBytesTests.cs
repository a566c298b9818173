/*
 * Fixes the exact MessagePack bytes of protocol records, so that a change in field order, number
 * form or date format shows up as a failed comparison. Records lists sample objects with their
 * expected hex, and the theory encodes each through EncodeAsDeclared. The remaining tests look at
 * one rule at a time: integers, dates, string headers, GUIDs, default options and types without a
 * formatter. Wire turns records into spaced hex text and back.
 */
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Cache;
using Lib.Zor.Model.Common;
using Lib.Zor.Model.Reward;
using Lib.Zor.Protocol;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Lib.Zor.Protocol.Http.Lobby.SQS;
using MessagePack;
using Lobby = Lib.Zor.Protocol.Http.Lobby;
using MatchType = Lib.Zor.EnumType.Match.MatchType;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Tests.Model;

public class RecordBytesTests
{
    /// <summary>
    /// This is 1,704,067,200 seconds after the Unix epoch, hex 65 92 00 80, the four bytes found in
    /// the expected dates below.
    /// </summary>
    private static readonly DateTime NewYear2024 = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A record is an array of its fields in order, so 94 opens one with four fields, and c0 stands
    /// for null. In the first row, ce 00 01 38 82 is the 32-bit form of 80002. Rows also show what
    /// is not sent: the match request sets AccountId, yet its bytes are 91 01. Empty lists and maps
    /// become 90 and 80, which keeps them apart from null.
    /// </summary>
    public static TheoryData<string, object, string> Records() => new()
    {
        { "energy for diamonds", new Purchase.Request { Type = ShopCategoryType.Energy, ProductId = 80002 }, "94 6a ce 00 01 38 82 c0 00" },
        { "energy for an ad", new Purchase.Request { Type = ShopCategoryType.Energy, ProductId = 80001 }, "94 6a ce 00 01 38 81 c0 00" },
        { "stage start", new Lobby.Stage.StageStart.Request { StageLv = 12 }, "91 0c" },
        { "energy consume", new Lobby.Energy.Consume.Request { Value = 5 }, "91 05" },
        {
            "energy restored, null text",
            new Lobby.Energy.AddByTime.Response { Energy = new Rdb.Energy { AccountId = 7, Value = 30, LatestRestore = NewYear2024 } },
            "93 00 a7 53 55 43 43 45 53 53 93 07 1e d6 ff 65 92 00 80"
        },
        { "failed response names its code", new BaseResponse(ErrorCode.NICKNAME_DUPLICATED, null), "92 18 " + Wire.Str("NICKNAME_DUPLICATED") },
        { "tutorial complete", new Lobby.Tutorial.Complete.Request { TutorialId = nameof(TutorialType.InGame) }, "91 a6 49 6e 47 61 6d 65" },
        { "mail serial 300", new Lobby.Mail.RequestAcquire.Request { Serial = 300 }, "91 cd 01 2c" },
        { "batch level-up", new Lobby.Equipment.LevelUp.Request { EquipmentSerial = 7, Batch = true }, "92 07 c3" },
        { "largest serial", new Lobby.Equipment.Equip.Request { EquipmentSerial = uint.MaxValue }, "91 ce ff ff ff ff" },
        { "fast reward after an ad", new Lobby.Expedition.FastReward.Request { IsFree = true }, "91 c3" },
        { "fast reward for energy", new Lobby.Expedition.FastReward.Request { IsFree = false }, "91 c2" },
        {
            "combine with three items",
            new Lobby.Equipment.Combine.Request { EquipmentSerial = 9, TargetSerials = [1, 2, 300], CombineMaterialCount = 3 },
            "93 09 93 01 02 cd 01 2c 03"
        },
        { "match enqueue drops the account", new Lobby.Match.MatchEnqueue.Request { AccountId = 5, MatchType = MatchType.Normal }, "91 01" },
        { "match end response is the head alone", new Lobby.Match.MatchEnd.Response(), "92 00 " + Wire.Str("SUCCESS") },
        {
            "whole-second refresh time",
            new ProductContext { RemainCount = 1, NextRefreshTime = NewYear2024, BuyCount = 2 },
            "93 01 d6 ff 65 92 00 80 02"
        },
        {
            "refresh time with a fraction",
            new ProductContext { NextRefreshTime = NewYear2024.AddMilliseconds(500) },
            "93 00 d7 ff 77 35 94 00 65 92 00 80 00"
        },
        { "queue message without body", new QueueMessage { Type = "a" }, "92 a1 61 c0" },
        { "player id beyond 32 bits", new Lobby.Account.VantorVerifyInfo { Market = MarketType.GooglePlay, PlayerId = 1L << 33 }, "94 01 cf 00 00 00 02 00 00 00 00 c0 c0" },
        {
            "profile with presence",
            new ProfileBasic { AccountId = 3, Nickname = "ab", UserState = new UserState(3, LobbyStateType.Online, BattleStateType.None) },
            "93 03 a2 61 62 93 03 01 00"
        },
        {
            "stage end: empty and null lists, empty maps, negative time",
            new Lobby.Stage.StageEnd.Request { ClearTime = -33, RandomBoxKeys = [], NormalSkillIds = [], AssistantSkillIds = null },
            "9c 00 c2 d0 df 90 00 00 00 00 80 c0 00 00"
        },
        { "shop info with an empty product map", new GetInfo.Response { ProductInfos = [] }, "95 00 " + Wire.Str("SUCCESS") + " 80 c0 c0" },
        { "auth request", new AuthReq("12") { TimeOffset = -5, Country = "KR" }, "94 a2 31 32 02 fb a2 4b 52" },
        { "null record", new NullRecord(), "c0" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Records_encode_to_their_fixed_bytes(string because, object record, string expected)
    {
        // A null has no runtime type to encode by, so the NullRecord marker stands in for it and a
        // null Account is encoded with its type stated.
        var actual = record is NullRecord ? Wire.Encode<Rdb.Account?>(null) : EncodeAsDeclared(record);
        // Assert.True is used for its message, which names the failing row and shows both byte
        // strings in full.
        Assert.True(expected == actual, $"{because}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// The values sit at the edges of the forms. 127 and -32 still fit in a single byte, 128 and
    /// -33 need a prefix and one byte, -129 needs two bytes, and -32769 needs four.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7f")]
    [InlineData(128, "cc 80")]
    [InlineData(256, "cd 01 00")]
    [InlineData(-1, "ff")]
    [InlineData(-32, "e0")]
    [InlineData(-33, "d0 df")]
    [InlineData(-129, "d1 ff 7f")]
    [InlineData(-32769, "d2 ff ff 7f ff")]
    public void Integers_take_the_smallest_form_of_their_value(int value, string expected) =>
        Assert.Equal("91 " + expected, Wire.Encode(new Lobby.Stage.StageStart.Request { StageLv = value }));

    /// <summary>
    /// Whole seconds fit in four bytes. A fraction needs the eight-byte form, with nanoseconds in
    /// the upper 30 bits: 500,000,000 shifted left by two is 77 35 94 00. Times before 1970 need
    /// twelve bytes, four for nanoseconds and eight for signed seconds, here -1.
    /// </summary>
    [Theory]
    [InlineData(1_000, "d6 ff 00 00 00 01")]
    [InlineData(1_500, "d7 ff 77 35 94 00 00 00 00 01")]
    [InlineData(-1_000, "c7 0c ff 00 00 00 00 ff ff ff ff ff ff ff ff")]
    public void Dates_take_the_timestamp_form_their_value_needs(int millisecondsFromEpoch, string expected)
    {
        var time = DateTime.UnixEpoch.AddMilliseconds(millisecondsFromEpoch);
        Assert.Equal("93 00 " + expected + " 00", Wire.Encode(new ProductContext { NextRefreshTime = time }));
    }

    [Fact]
    public void A_local_time_is_written_as_its_utc_moment_and_read_back_as_utc()
    {
        // The expected value is computed with ToUniversalTime, so the test holds in any machine
        // time zone. The original kind is lost: what was written as Local is read back as Utc.
        var local = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Local);
        var read = Wire.Decode<ProductContext>(Wire.Encode(new ProductContext { NextRefreshTime = local }));

        Assert.Equal(DateTimeKind.Utc, read.NextRefreshTime.Kind);
        Assert.Equal(local.ToUniversalTime(), read.NextRefreshTime);
    }

    [Fact]
    public void A_nine_hour_offset_is_written_as_its_tick_count()
    {
        var hex = Wire.Encode(new Lobby.Account.Login.Response { ServerUtcOffset = TimeSpan.FromHours(9) });
        // Nine hours are 324,000,000,000 ticks, hex 4b 6f e7 a8 00, sent as a 64-bit unsigned
        // integer. EndsWith suffices because the offset is the last field.
        Assert.EndsWith("cf 00 00 00 4b 6f e7 a8 00", hex);
    }

    /// <summary>
    /// Up to 31 bytes, the length sits in the header byte itself, a0 + 31 = bf. From 32 on, d9 and
    /// a separate length byte are needed.
    /// </summary>
    [Theory]
    [InlineData(31, "bf")]
    [InlineData(32, "d9 20")]
    public void String_headers_follow_the_byte_length(int length, string header) =>
        Assert.StartsWith("92 " + header + " ", Wire.Encode(new QueueMessage { Type = new string('x', length) }));

    [Fact]
    public void A_guid_is_its_36_character_text()
    {
        var guid = Guid.Parse("0123abcd-0000-4000-8000-00000000beef");
        var hex = Wire.Encode(new global::Lib.Zor.Protocol.Tcp.Match.Match { Guid = guid, Players = [] });
        // Hex 24 is 36, the length of the text with its hyphens. After it come the empty player
        // list as 90 and a null third field.
        Assert.StartsWith("93 d9 24 " + Wire.Hex(System.Text.Encoding.ASCII.GetBytes(guid.ToString())) + " 90 c0", hex);
    }

    [Fact]
    public void The_shared_options_become_the_process_default_once()
    {
        // This changes state for the whole process, so a repeated call has to return the same
        // options object instead of installing another.
        var installed = WireCodec.InstallDefault();
        Assert.Same(installed, WireCodec.InstallDefault());
        Assert.Same(installed, MessagePackSerializer.DefaultOptions);
        // No options are passed, so the expected bytes show that the installed default is in use.
        Assert.Equal("91 0c", Wire.Hex(MessagePackSerializer.Serialize(new Lobby.Stage.StageStart.Request { StageLv = 12 })));
    }

    [Fact]
    public void A_type_without_a_formatter_fails_naming_the_type()
    {
        var error = Assert.Throws<MessagePackSerializationException>(() => Wire.Encode(new RewardMoney()));
        // The whole exception text is searched, not just Message, so the type name may also appear
        // in an inner exception.
        Assert.Contains(nameof(RewardMoney), error.ToString());
    }

    /// <summary>
    /// The rows are typed as object, so a direct call would encode them as object. Reflection
    /// closes Encode over the runtime type instead. The lookup is by name only, so a second public
    /// overload of Encode would make it throw.
    /// </summary>
    private static string EncodeAsDeclared(object record) => (string)typeof(Wire).GetMethod(nameof(Wire.Encode))!
        .MakeGenericMethod(record.GetType()).Invoke(null, [record])!;

    /// <summary>
    /// Marker for the null row; it is never encoded itself.
    /// </summary>
    private sealed class NullRecord;
}
