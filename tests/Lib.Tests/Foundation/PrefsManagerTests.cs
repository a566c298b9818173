/*
 * Pins down the stored form of preferences and how PrefsManager reads it back. Set turns a value
 * into base64 text of a zero-filled binary record and puts it in Storage; Get reads that text and
 * falls back to the default only for a missing or empty entry. The tests check exact sizes, round
 * trips and type mismatches, then feed damaged or forged bytes straight to Deserialize. Storage is
 * static, so the constructor replaces it before each test. The small record classes exist to be
 * stored, and renaming SavedStage also affects the test that searches for its name in the bytes.
 */
using System.Runtime.Serialization;
using CsCheck;
using Lib.Common.Engine;
using Lib.Common.Locale;

namespace Zor.Lib.Tests.Foundation;

[Serializable]
public class SavedStage
{
    public int curStage;
    public float curTime;
    public bool practice;
    public string? note;
}

/// <summary>
/// The Serializable mark is not inherited, so a derived record needs its own even though SavedStage
/// has one.
/// </summary>
[Serializable]
public class SavedBossStage : SavedStage
{
    public int boss;
}

/// <summary>
/// Lacks the Serializable mark on purpose: Set must refuse it.
/// </summary>
public class NotMarked
{
    public int value;
}

public class PrefsManagerTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with an empty store and none
    /// sees another's keys.
    /// </summary>
    public PrefsManagerTests() => PrefsManager.Storage = new MemoryPrefsStorage();

    [Fact]
    public void A_stored_true_is_344_characters_ending_in_one_zero_byte()
    {
        var text = PrefsManager.Serialize(true);

        // 256 bytes make 85 groups of three and one byte over, so 86 groups of four characters,
        // 344 in all. The last group holds a single zero byte, which base64 writes as "AA==".
        Assert.Equal(344, text.Length);
        Assert.EndsWith("AA==", text);
        // The record's last byte is not zero, so the last nonzero byte marks where the 53-byte
        // record ends and the fill begins.
        Assert.Equal(53, Array.FindLastIndex(Convert.FromBase64String(text), b => b != 0) + 1);
        Assert.True(PrefsManager.Deserialize<bool>(text));
    }

    [Theory]
    [InlineData(typeof(int), 54)]
    [InlineData(typeof(uint), 55)]
    [InlineData(typeof(DateTime), 78)]
    public void Boxed_values_take_their_stated_sizes(Type type, int length)
    {
        var value = Activator.CreateInstance(type);
        // The type is known only at run time, so the generic method is closed by reflection.
        // GetMethod by name alone needs Serialize to have one public overload; a second would make
        // the lookup ambiguous.
        var method = typeof(PrefsManager).GetMethod(nameof(PrefsManager.Serialize))!.MakeGenericMethod(type);
        var bytes = Convert.FromBase64String((string)method.Invoke(null, [value])!);

        Assert.Equal(256, bytes.Length);
        // The message end record (11) is the last byte before the zero fill.
        Assert.Equal(11, bytes[length - 1]);
        Assert.All(bytes[length..], b => Assert.Equal(0, b));
    }

    [Fact]
    public void Values_read_back_without_the_zero_fill_too()
    {
        var date = new DateTime(2024, 3, 10, 14, 59, 59, DateTimeKind.Utc);
        var bytes = Convert.FromBase64String(PrefsManager.Serialize(date));
        var trimmed = Convert.ToBase64String(bytes[..78]);

        Assert.Equal(date, PrefsManager.Deserialize<DateTime>(trimmed));
        // DateTime equality compares ticks and ignores Kind, so the line above would pass even if
        // the UTC mark were lost.
        Assert.Equal(DateTimeKind.Utc, PrefsManager.Deserialize<DateTime>(trimmed).Kind);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"stage\":3}")]
    [InlineData("한국어 텍스트")]
    public void Texts_round_trip(string text)
    {
        PrefsManager.Set("Text", text);
        Assert.Equal(text, PrefsManager.Get("Text", "default"));
    }

    [Fact]
    public void Records_and_maps_round_trip()
    {
        PrefsManager.Set("SaveStage", new SavedStage { curStage = 3, curTime = 12.5f, practice = true, note = "x" });
        PrefsManager.Set("SaveNormalSkills", new Dictionary<int, int> { [101] = 2, [7] = 5 });
        PrefsManager.Set("Singular", new Dictionary<string, bool> { ["first_open"] = true });

        var stage = PrefsManager.Get<SavedStage?>("SaveStage", null)!;
        Assert.Equal((3, 12.5f, true, "x"), (stage.curStage, stage.curTime, stage.practice, stage.note));
        // The keys are compared in order: 101 comes before 7 because it was added first, so the
        // map must be rebuilt in its stored order, not sorted.
        Assert.Equal([101, 7], PrefsManager.Get<Dictionary<int, int>>("SaveNormalSkills", [])!.Keys);
        Assert.True(PrefsManager.Get<Dictionary<string, bool>>("Singular", [])!["first_open"]);
    }

    [Fact]
    public void A_derived_record_reads_as_its_base()
    {
        // The type argument is the base, but the record keeps the object's own type. IsType
        // accepts only that exact class, and boss shows that the derived field survives as well.
        PrefsManager.Set<SavedStage>("k", new SavedBossStage { curStage = 2, boss = 9 });

        var read = Assert.IsType<SavedBossStage>(PrefsManager.Get<SavedStage?>("k", null));
        Assert.Equal((2, 9), (read.curStage, read.boss));
    }

    [Fact]
    public void Enumerations_and_integers_read_as_each_other()
    {
        PrefsManager.Set("Editor:Language", SystemLanguage.Korean);
        PrefsManager.Set("n", 22);

        // Korean is 23 and Japanese is 22, so an enum entry can be read as its number and a number
        // as the enum, without a cast error.
        Assert.Equal(23, PrefsManager.Get("Editor:Language", 0));
        Assert.Equal(SystemLanguage.Japanese, PrefsManager.Get("n", SystemLanguage.English));
    }

    [Fact]
    public void Missing_or_empty_entries_give_the_default()
    {
        // Written directly to the store, past Set, so the entry is truly empty text rather than a
        // serialized value. Get treats it as missing, though Contains still reports the key.
        PrefsManager.Storage.SetString("empty", "");

        Assert.Equal(7, PrefsManager.Get("never", 7));
        Assert.Equal(7, PrefsManager.Get("empty", 7));
        Assert.True(PrefsManager.Contains("empty"));
    }

    [Fact]
    public void A_value_of_another_type_is_a_cast_error_and_the_entry_stays()
    {
        PrefsManager.Set("BgmOn", true);
        PrefsManager.Set("AccountId", 5u);
        var stored = PrefsManager.Storage.GetString("BgmOn");

        Assert.Throws<InvalidCastException>(() => PrefsManager.Get("BgmOn", 0));
        // No numeric conversion is tried: 5 would fit an int, but it was stored as a uint and is
        // refused. The default is not used to hide a mismatch, and the failed read leaves the
        // entry as it was.
        Assert.Throws<InvalidCastException>(() => PrefsManager.Get("AccountId", 0));
        Assert.Throws<InvalidCastException>(() => PrefsManager.Get<SavedStage?>("BgmOn", null));
        Assert.Equal(stored, PrefsManager.Storage.GetString("BgmOn"));
    }

    [Fact]
    public void A_stored_type_name_outside_the_expected_types_is_refused_without_being_loaded()
    {
        // A record naming a type of another library, with SavedStage's members: it must not be built.
        var text = PrefsManager.Serialize(new SavedStage { curStage = 1 });
        var bytes = Convert.FromBase64String(text);
        // Replace overwrites in place, so the 26-byte name covers only the start of the 35-byte
        // one and the forged name ends in "avedStage". Its length is unchanged, so the rest of the
        // record still lines up and the refusal comes from the name.
        var forged = Replace(bytes, "Zor.Lib.Tests.Foundation.SavedStage"u8.ToArray(), "System.IO.FileSystemInfoXX"u8.ToArray());

        Assert.Throws<InvalidCastException>(() => PrefsManager.Deserialize<SavedStage>(Convert.ToBase64String(forged)));
        // This text is untouched; asking for object does not open the door to every type, so
        // SavedStage is refused here too.
        Assert.Throws<InvalidCastException>(() => PrefsManager.Deserialize<object>(text));
    }

    [Fact]
    public void Bad_text_and_unmarked_records_fail_as_stated()
    {
        Assert.Throws<FormatException>(() => PrefsManager.Deserialize<bool>("not base64!"));
        // Valid base64 whose bytes are not a record gives a SerializationException, while text
        // that is not base64 at all gives a FormatException.
        Assert.Throws<SerializationException>(() => PrefsManager.Deserialize<bool>(Convert.ToBase64String(new byte[300])));
        Assert.Throws<SerializationException>(() => PrefsManager.Set("x", new NotMarked()));
        // Serialization fails before anything is stored, so a refused Set leaves no entry behind.
        Assert.False(PrefsManager.Contains("x"));
    }

    [Fact]
    public void DeleteKeys_skips_keys_the_store_lacks()
    {
        PrefsManager.Set("a", 1);
        PrefsManager.Set("b", 2);

        PrefsManager.DeleteKeys([]);
        PrefsManager.DeleteKeys(["a", "missing"]);

        Assert.False(PrefsManager.Contains("a"));
        Assert.True(PrefsManager.Contains("b"));
    }

    [Fact]
    public void Generated_bytes_either_decode_or_fail_quickly()
    {
        var valid = Convert.FromBase64String(PrefsManager.Serialize(new Dictionary<string, bool> { ["a"] = true, ["bb"] = false }));
        // Each case cuts the valid bytes to a prefix and changes one byte within the first 78. The
        // cut may fall before the chosen position, hence the length check; the slice is a new
        // array, so valid stays intact for the next case.
        var mutated = Gen.Int[0, 77].Select(Gen.Byte, Gen.Int[1, valid.Length]).Select((at, value, cut) =>
        {
            var copy = valid[..cut];
            if (at < copy.Length)
                copy[at] = value;
            return copy;
        });
        var random = Gen.Byte.Array[0, 400];
        // A header then a long run of nested class records that never end.
        var deep = Gen.Int[1, 20_000].Select(depth =>
            valid[..17].Concat(Enumerable.Repeat((byte)5, depth)).ToArray());

        foreach (var gen in new[] { mutated, random, deep })
        {
            gen.Sample(bytes =>
            {
                var watch = System.Diagnostics.Stopwatch.StartNew();
                try
                {
                    PrefsManager.Deserialize<Dictionary<string, bool>>(Convert.ToBase64String(bytes));
                }
                catch (Exception exception) when (exception is SerializationException or InvalidCastException)
                {
                }
                Assert.True(watch.ElapsedMilliseconds < 2000);
            }, iter: 500);
        }
    }

    [Theory]
    [InlineData("0f 01 00 00 00 ff ff ff 7f 08")] // an integer array that claims two billion entries
    [InlineData("06 01 00 00 00 ff ff ff ff 07 41")] // a text that claims two gigabytes
    [InlineData("07 01 00 00 00 00 01 00 00 00 ff ff ff 7f 00 08")] // a one-rank array of the same size
    public void Lengths_the_bytes_cannot_hold_fail_without_allocating_them(string record)
    {
        var header = new byte[] { 0, 1, 0, 0, 0, 0xff, 0xff, 0xff, 0xff, 1, 0, 0, 0, 0, 0, 0, 0 };
        var bytes = header.Concat(Convert.FromHexString(record.Replace(" ", ""))).ToArray();
        // Counts what this thread allocates, so the read must stay on it. The limit of ten million
        // bytes leaves room for the test's own strings but is far below the two billion entries
        // claimed.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var error = Record.Exception(() => PrefsManager.Deserialize<Dictionary<int, int>>(Convert.ToBase64String(bytes)));

        // A read that succeeds leaves error null, which matches neither type, so the test also
        // fails when nothing is thrown.
        Assert.True(error is SerializationException or InvalidCastException, error?.ToString());
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 10_000_000);
    }

    static byte[] Replace(byte[] bytes, byte[] from, byte[] to)
    {
        var at = bytes.AsSpan().IndexOf(from);
        // A missing match gives -1. Without this check a renamed class would leave the bytes
        // unforged, or fail in a less obvious way.
        Assert.True(at > 0);
        var copy = (byte[])bytes.Clone();
        to.CopyTo(copy, at);
        return copy;
    }
}
