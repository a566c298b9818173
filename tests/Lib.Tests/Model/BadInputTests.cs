/*
 * Feeds damaged or hostile MessagePack bytes to the record decoder and accepts two outcomes only:
 * a decoded value or a MessagePackSerializationException. Random arrays and single-byte changes go
 * through DecodesOrFails, while truncation, deep nesting and oversized lengths use hand-built
 * input. Where the bytes cannot form a whole record, the exception is required and success fails
 * the test.
 */
using CsCheck;
using MessagePack;
using Lobby = Lib.Zor.Protocol.Http.Lobby;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Tests.Model;

/// <summary>Whatever arrives, the decoder returns a record or throws its own error; it never hangs or runs away.</summary>
public class BadInputTests
{
    /// <summary>
    /// A filled response with nested records, lists, a map and dates, so that cuts and changed
    /// bytes hit many kinds of field. The array is shared between tests and must not be modified.
    /// </summary>
    private static readonly byte[] Snapshot = Wire.Bytes(Wire.Encode(new Lobby.Account.Info.Response
    {
        Account = new Rdb.Account { AccountId = 3, Nickname = "hero", NicknameChangeDate = DateTime.UnixEpoch },
        Monies = [new Rdb.Money(3, Lib.Zor.EnumType.MoneyType.Gold, 500)],
        Equipments = [new Rdb.Equipment { Serial = 1, Key = "Eq_Weapon_DB", GradeNo = 20, Level = 4 }],
        Energy = new Rdb.Energy(3),
        ProductInfos = new() { [7] = new Lobby.Shop.ProductContext { RemainCount = 1 } },
        RandomDailyShopProductIds = [1, 2, 3],
        Mails = [new Rdb.Mail { Serial = 2, Title = "t", Equipments = "[]" }],
    }));

    [Fact]
    public void Random_bytes_decode_or_fail_cleanly() =>
        Gen.Byte.Array[0, 300].Sample(DecodesOrFails, iter: 5000);

    [Fact]
    public void Every_truncation_of_a_real_snapshot_fails_cleanly()
    {
        // The full length is left out because it decodes. Each shorter prefix, including the empty
        // one, must throw.
        for (var length = 0; length < Snapshot.Length; length++)
        {
            Assert.IsType<MessagePackSerializationException>(Record.Exception(() => Wire.Decode<Lobby.Account.Info.Response>(Snapshot[..length])));
        }
    }

    [Fact]
    public void A_snapshot_with_single_bytes_changed_decodes_or_fails_cleanly() =>
        Gen.Select(Gen.Int[0, Snapshot.Length - 1], Gen.Byte).Sample((index, value) =>
        {
            // The change is made on a copy, since samples share the snapshot and may run on
            // several threads. The drawn value can equal the old byte, so a successful decode is a
            // valid outcome.
            var bytes = (byte[])Snapshot.Clone();
            bytes[index] = value;
            DecodesOrFails(bytes);
        }, iter: 5000);

    [Theory]
    [InlineData(0x91)] // arrays nested in a skipped element
    [InlineData(0x81)] // maps nested in a skipped element
    public void Deep_nesting_in_a_skipped_element_neither_crashes_nor_hangs(byte header)
    {
        // The header 94 announces four elements, one more than Energy has. The first three are
        // valid, so the decoder has to skip the fourth, which nests 100,000 levels deep. A
        // recursive skip without a limit could overflow the stack and end the process, which no
        // assertion can catch.
        var deep = Wire.Bytes("94 07 03 d6 ff 00 00 00 01").Concat(Enumerable.Repeat(header, 100_000)).Concat([(byte)0, (byte)0]).ToArray();
        var error = Record.Exception(() => Wire.Decode<Rdb.Energy>(deep));
        Assert.True(error is null or MessagePackSerializationException, error?.ToString());
    }

    [Fact]
    public void Records_nested_beyond_the_depth_limit_fail()
    {
        // A profile's presence row inside a friend list inside a response, repeated far past any real depth.
        var deep = Enumerable.Repeat(Wire.Bytes("93 00 c0 91 93 00 c0"), 20_000).SelectMany(part => part).ToArray();
        // Here the nesting lies in fields the decoder reads, not skips, so the exception is
        // required.
        Assert.IsType<MessagePackSerializationException>(Record.Exception(() => Wire.Decode<Lobby.Friend.List.Response>(deep)));
    }

    [Theory]
    [InlineData("dd ff ff ff ff 00")] // a response of four billion elements
    [InlineData("92 00 db ff ff ff ff 41")] // a text that claims four gigabytes
    [InlineData("94 00 c0 c0 dd ff ff ff ff 90")] // a list of four billion monies
    public void Lengths_the_bytes_cannot_hold_fail_without_allocating_them(string hex)
    {
        // Allocation is counted for this thread, so tests running on other threads do not disturb
        // it. The limit of 10 MB leaves room for the exception but not for a buffer sized by the
        // claimed length.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.IsType<MessagePackSerializationException>(Record.Exception(() => Wire.Decode<Lobby.Account.Info.Response>(Wire.Bytes(hex))));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 10_000_000);
    }

    /// <summary>
    /// Shared verdict for input that may or may not be valid. Other exception types fail and are
    /// printed in full.
    /// </summary>
    private static void DecodesOrFails(byte[] bytes)
    {
        var error = Record.Exception(() => Wire.Decode<Lobby.Account.Info.Response>(bytes));
        Assert.True(error is null or MessagePackSerializationException, error?.ToString());
    }
}
