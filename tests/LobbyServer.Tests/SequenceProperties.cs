/*
 * Sends random sequences of lobby requests to a running server and keeps its own model of the
 * account beside it. Each sample logs in a new account, fills the model from the first snapshot,
 * and lets Apply overwrite it with the change rows that ReadChange finds in each answer. At the
 * end a fresh snapshot must equal the model, so a change the server makes without reporting it, or
 * reports wrongly, fails the test. Answers must be applied in the order they were received,
 * because rows hold resulting values rather than differences.
 */
using CsCheck;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol;
using Lib.Zor.Protocol.Http.Lobby.Account;
using MessagePack;
using Equipment = Lib.Zor.Protocol.Http.Lobby.Equipment;
using Shop = Lib.Zor.Protocol.Http.Lobby.Shop;
using Stage = Lib.Zor.Protocol.Http.Lobby.Stage;

namespace Zor.LobbyServer.Tests;

/// <summary>
/// Generated request sequences, valid and not, repeated and concurrent: never a status other than 200, a negative
/// balance or a duplicate serial, and the change rows of the answers, applied in order, give the fresh snapshot.
/// </summary>
public sealed class SequenceProperties
{
    /// <summary>
    /// Pairs an endpoint with a function that builds its request from a number between 0 and 40;
    /// null stands for a request without a body. The arithmetic reaches invalid input on purpose of
    /// coverage: GainGold is -400 for 0 and turns positive at 5 with 85, serials include 0, and for
    /// 1 Combine names equipment 1 as its own target, twice. Consume narrows to a byte, so 7 gives
    /// 259 and, unchecked, wraps to 3.
    /// </summary>
    private static readonly (string Path, Func<int, object?> Body)[] Operations =
    [
        ("/Lobby/Stage/StageStart", n => new Stage.StageStart.Request { StageLv = n % 3 == 0 ? 2 : 1 }),
        ("/Lobby/Stage/StageEnd", n => new Stage.StageEnd.Request { StageLv = 1, Clear = n % 2 == 0, WaveNum = n % 15, GainGold = n * 97 - 400, RandomBoxKeys = ["eq_box_t1", "sc_random_box"] }),
        ("/Lobby/Stage/Revival", n => new Stage.Revival.Request { StageLv = 1 }),
        ("/Lobby/Shop/Purchase", n => new Shop.Purchase.Request { Type = ShopCategoryType.Equipment, ProductId = n % 2 == 0 ? 30101 : 30103 }),
        ("/Lobby/Shop/Purchase", n => new Shop.Purchase.Request { Type = ShopCategoryType.Energy, ProductId = n % 2 == 0 ? 80001 : 80002 }),
        ("/Lobby/Shop/Purchase", n => new Shop.Purchase.Request { Type = ShopCategoryType.Gold, ProductId = 10101 }),
        ("/Lobby/Shop/FirstPurchaseReward", _ => null),
        ("/Lobby/Equipment/Equip", n => new Equipment.Equip.Request { EquipmentSerial = (uint)(n % 8) }),
        ("/Lobby/Equipment/UnEquip", n => new Equipment.UnEquip.Request { EquipmentSerial = (uint)(n % 8) }),
        ("/Lobby/Equipment/LevelUp", n => new Equipment.LevelUp.Request { EquipmentSerial = (uint)(n % 8), Batch = n % 2 == 0 }),
        ("/Lobby/Equipment/LevelInit", n => new Equipment.LevelInit.Request { EquipmentSerial = (uint)(n % 8) }),
        ("/Lobby/Equipment/Combine", n => new Equipment.Combine.Request { EquipmentSerial = (uint)(n % 8), TargetSerials = [(uint)(n % 5), (uint)(n % 7)], CombineMaterialCount = 2 }),
        ("/Lobby/Equipment/CombineAll", _ => null),
        ("/Lobby/Equipment/Downgrade", n => new Equipment.Downgrade.Request { EquipmentSerial = (uint)(n % 8) }),
        ("/Lobby/Mail/RequestAcquire", n => new Lib.Zor.Protocol.Http.Lobby.Mail.RequestAcquire.Request { Serial = (uint)(n % 3) }),
        ("/Lobby/Expedition/FastReward", n => new Lib.Zor.Protocol.Http.Lobby.Expedition.FastReward.Request { IsFree = n % 2 == 0 }),
        ("/Lobby/Mission/Complete", n => new Lib.Zor.Protocol.Http.Lobby.Mission.Complete.Request { MissionId = n % 2 == 0 ? "Daily_LogIn" : "Ach_KillMonster" }),
        ("/Lobby/Energy/Consume", n => new Lib.Zor.Protocol.Http.Lobby.Energy.Consume.Request { Value = (byte)(n * 37) }),
        ("/Lobby/Account/LevelUp", _ => null),
        ("/Lobby/Imprinting/UnlockSmallImprinting", n => new Lib.Zor.Protocol.Http.Lobby.Imprinting.UnlockSmallImprinting.Request { Step = n % 3 }),
        ("/Lobby/Imprinting/UnlockBigImprinting", n => new Lib.Zor.Protocol.Http.Lobby.Imprinting.UnlockBigImprinting.Request { Step = n % 2 }),
        ("/Lobby/Shop/Purchase", n => new Shop.Purchase.Request { Type = n % 2 == 0 ? ShopCategoryType.MonthlyFee : ShopCategoryType.GrowthFound, ProductId = n % 2 == 0 ? 90001 : 91011 }),
    ];

    /// <summary>
    /// Must stay below Operations: static fields are initialised in textual order, and this one
    /// reads its length. The bounds are inclusive, hence the minus 1. Of the ten modes, 0 sends
    /// junk, 1 sends concurrent copies and the other eight send the request once.
    /// </summary>
    private static readonly Gen<(int Op, int Arg, int Mode)> Step = Gen.Select(Gen.Int[0, Operations.Length - 1], Gen.Int[0, 40], Gen.Int[0, 9]);

    [Fact]
    public async Task Generated_sequences_keep_the_books_straight()
    {
        await using var server = await ServerFixture.StartAsync();
        // Gives every sample its own account name, so one server can serve them all without state
        // carried over from an earlier sequence.
        var account = 0;
        await Step.Array[5, 30].SampleAsync(async steps =>
        {
            var player = await server.LoginAsync("gen" + Interlocked.Increment(ref account));
            var start = await player.PostAsync<Info.Response>("/Lobby/Account/Info");
            var monies = start.Monies!.ToDictionary(m => m.Type!, m => m.Value);
            var equipments = start.Equipments!.ToDictionary(e => e.Serial, e => (e.Key, e.GradeNo, e.Level, e.Slot));
            // Starts empty instead of from the snapshot, which relies on a new account holding no
            // materials.
            var materials = new Dictionary<string, int>();
            var energy = start.Energy!.Value;
            // Keeps serials after their equipment is removed, unlike the model's dictionary, so a
            // serial reused after a removal is noticed.
            var seenSerials = new HashSet<uint>(equipments.Keys);

            foreach (var (op, arg, mode) in steps)
            {
                var (path, make) = Operations[op];
                var request = make(arg);
                // Serialises by runtime type, since the variable is declared as object and the
                // codec needs the concrete request.
                var body = request is null ? null : MessagePackSerializer.Serialize(request.GetType(), request, WireCodec.Options);
                if (mode == 0)
                {
                    // Replaces the body with bytes that depend only on the step, so a failing
                    // sequence can be repeated: operation 2 with argument 3 gives 2, 33, 64.
                    // Argument 0 gives an empty body.
                    body = [.. Enumerable.Range(0, arg).Select(i => (byte)(i * 31 + op))];
                }

                if (mode == 1)
                {
                    // Concurrent copies under one key: only one may be applied.
                    var key = Guid.NewGuid().ToString();
                    var answers = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => player.SendAsync(path, body, key)));
                    Assert.All(answers, answer => Assert.Equal(200, answer.Status));
                    // Only the first answer enters the model, so it has to carry the change
                    // whichever of the three copies the server applied.
                    Apply(path, answers[0].Body);
                    continue;
                }

                var (status, bytes) = await player.SendAsync(path, body);
                Assert.Equal(200, status);
                Apply(path, bytes);
            }

            var info = await player.PostAsync<Info.Response>("/Lobby/Account/Info");
            Assert.All(info.Monies!, m => Assert.True(m.Value >= 0));
            Assert.Equal(info.Equipments!.Count, info.Equipments.Select(e => e.Serial).Distinct().Count());
            Assert.Equal(info.Monies!.ToDictionary(m => m.Type!, m => m.Value), monies);
            Assert.Equal(info.Equipments!.ToDictionary(e => e.Serial, e => (e.Key, e.GradeNo, e.Level, e.Slot)), equipments);
            // Rows with count 0 are dropped on both sides, because a used-up material and a
            // missing one mean the same.
            Assert.Equal(info.Materials!.Where(m => m.Count != 0).ToDictionary(m => m.Key!, m => m.Count), materials.Where(m => m.Value != 0).ToDictionary());
            Assert.Equal(info.Energy!.Value, energy);

            // Brings the model up to date from one answer. Values are overwritten, not added, and
            // a refused request leaves the model as it was.
            void Apply(string path, byte[] bytes)
            {
                // These two carry the energy row itself, as the client reads it.
                var row = path switch
                {
                    "/Lobby/Stage/StageStart" => MessagePackSerializer.Deserialize<Stage.StageStart.Response>(bytes, WireCodec.Options) is { ErrorCode: 0 } started ? started.Energy : null,
                    "/Lobby/Energy/Consume" => MessagePackSerializer.Deserialize<Lib.Zor.Protocol.Http.Lobby.Energy.Consume.Response>(bytes, WireCodec.Options) is { ErrorCode: 0 } spent ? spent.Energy : null,
                    _ => null,
                };
                if (row is not null)
                {
                    energy = row.Value;
                }

                var change = ReadChange(bytes);
                if (change is null)
                {
                    return;
                }

                foreach (var money in change.Monies ?? [])
                {
                    monies[money.Type!] = money.Value;
                }

                foreach (var item in change.Equipments ?? [])
                {
                    // An unknown serial means newly granted equipment, and Add returns false if
                    // that serial was seen before. Known serials are plain updates and skip the
                    // check.
                    if (!equipments.ContainsKey(item.Serial))
                    {
                        Assert.True(seenSerials.Add(item.Serial), "a serial was handed out twice");
                    }

                    equipments[item.Serial] = (item.Key, item.GradeNo, item.Level, item.Slot);
                }

                // Runs after the updates, so equipment listed in both places ends up removed.
                foreach (var item in change.RemoveEquipments ?? [])
                {
                    equipments.Remove(item.Serial);
                }

                foreach (var material in change.Materials ?? [])
                {
                    materials[material.Key!] = material.Count;
                }

                // Applied after the energy row read above, so the change model's value wins if an
                // answer holds both.
                if (change.Energy is { } e)
                {
                    energy = e.Value;
                }
            }
        }, iter: 25, threads: 1);
    }

    /// <summary>The change model of any answer that carries one: the key after the head that holds it, by endpoint shape.</summary>
    private static ChangeModel? ReadChange(byte[] bytes)
    {
        var reader = new MessagePackReader(bytes);
        var count = reader.ReadArrayHeader();
        // The first element is the error code. Anything but 0 is a refusal without changes; an
        // empty array is caught before the read.
        if (count < 1 || reader.ReadInt32() != 0)
        {
            return null;
        }

        var options = WireCodec.Options;
        for (var i = 1; i < count; i++)
        {
            // The reader is a struct, so this copy has its own position. A failed attempt leaves
            // the real reader at the start of the element, and Skip then moves it on by exactly
            // one.
            var copy = reader;
            try
            {
                // Decoding without an exception is not enough, as an element of another type may
                // fit the shape. At least one filled field is required, so a change model with
                // none of them counts as no change.
                if (MessagePackSerializer.Deserialize<ChangeModel>(ref copy, options) is { } change
                    && (change.Monies is not null || change.Equipments is not null || change.RemoveEquipments is not null || change.Materials is not null || change.Energy is not null || change.Licenses is not null))
                {
                    return change;
                }
            }
            catch (MessagePackSerializationException)
            {
            }

            reader.Skip();
        }

        return null;
    }
}
