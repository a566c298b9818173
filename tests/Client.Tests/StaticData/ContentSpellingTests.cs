/*
 * Compares the shipped JSON files with the record types they are read into and reports names that
 * match nothing. CheckedFiles pairs a file with its type and reader options, UnreadMembers parses
 * the file and finds its rows, and Walk descends through the JSON and the type metadata side by
 * side, adding mismatches to a shared list. One test guards the pairing itself by looking for
 * files on disk that it leaves out. Others run the walk on short samples with known mistakes and
 * match monster rows against the models that can be built.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Lib.Common.StaticInfo.Reader;
using Lib.Zor.StaticInfo;
using Zor.Ingame;
using Zor.Templates;

namespace Zor.Client.Tests.StaticData;

/// <summary>
/// A misspelt member of a server table or of the client's tuning record is skipped and reads as its default, and a model name that no monster is
/// built for is a fault of the content: both are caught here, naming the file, the row and the member or name.
/// </summary>
public sealed class ContentSpellingTests
{
    static string DataFolder => Path.Combine(RepoContent.Folder, "data", "json");

    [Fact]
    public void Every_member_of_every_table_file_is_one_the_game_reads()
    {
        // Findings are gathered over the whole set before the assertion, so one run lists every
        // misspelling instead of stopping at the first file.
        var unread = new List<string>();
        foreach (var (path, type, options) in CheckedFiles())
            unread.AddRange(UnreadMembers(Path.GetFileName(path), File.ReadAllText(path), type, options));
        Assert.True(unread.Count == 0, "members nothing reads:\n" + string.Join("\n", unread));
    }

    [Fact]
    public void No_table_file_of_the_content_goes_unchecked()
    {
        var tables = new[] { "data", "cdata" }.SelectMany(folder => Directory.GetFiles(Path.Combine(RepoContent.Folder, folder), "*.json", SearchOption.AllDirectories));
        // Both sides are turned into full paths, since they are compared as plain text and a
        // relative or differently joined path would look like an unchecked file.
        var checkedFiles = CheckedFiles().Select(static file => Path.GetFullPath(file.Path)).ToHashSet(StringComparer.Ordinal);
        Assert.Empty(tables.Select(Path.GetFullPath).Where(file => !checkedFiles.Contains(file)).Select(file => Path.GetRelativePath(RepoContent.Folder, file)));
    }

    /// <summary>Each table file with the record type and reader options the game reads it with.</summary>
    static IEnumerable<(string Path, Type Type, JsonSerializerOptions Options)> CheckedFiles()
    {
        // These tables are JSON arrays of rows, so the value type is wrapped in a list; the
        // specific tables below name the type of the whole file themselves.
        foreach (var table in StaticInfo.Instance.GetKeyValueInfos())
            yield return (Path.Combine(DataFolder, TableFile(table.GetPath())), typeof(List<>).MakeGenericType(table.GetValueType()), TableJson.Lenient);
        foreach (var table in StaticInfo.Instance.GetSpecificInfos())
            yield return (Path.Combine(DataFolder, TableFile(table.GetPath())), table.GetInfoType(), TableJson.Lenient);
        var client = Path.Combine(RepoContent.Folder, "cdata");
        foreach (var file in Directory.GetFiles(Path.Combine(client, "actiontag"), "*.json"))
            yield return (file, typeof(CharTagSet), ZorActionTagLoader.Options);
        // The client's own tables refuse an unknown member when they load; walking them names the row as well.
        foreach (var table in new[] { typeof(EffectData), typeof(SkillData), typeof(WeaponSkillData), typeof(DropExpData) })
            yield return (Path.Combine(client, "json", table.Name + ".json"), typeof(ListWrapper<>).MakeGenericType(table), TableJson.Strict);
        yield return (Path.Combine(client, "json", "SpawnData.json"), typeof(ListWrapper<SpawnData>), TableJson.Strict);
        foreach (var file in Directory.GetFiles(Path.Combine(client, "spawn"), "*.json"))
            yield return (file, typeof(ListWrapper<SpawnData>), TableJson.Strict);
        // The tuning record is read leniently, so a misspelt member there would only read as its default.
        yield return (Path.Combine(client, "json", "clientconfig.json"), typeof(ClientConfig), ZorClientConfig.Options);
    }

    /// <summary>
    /// Drops the folder and adds the extension if it is missing: "a/MobInfo" and "a/MobInfo.json"
    /// both give "MobInfo.json". The ending is compared with case.
    /// </summary>
    static string TableFile(string path) => Path.GetFileName(path) + (path.EndsWith(".json", StringComparison.Ordinal) ? "" : ".json");

    [Fact]
    public void A_misspelt_member_is_named_with_its_file_its_row_and_where_it_sits_in_the_row()
    {
        const string products = """
            [
              { "Id": 30101, "Price": 100 },
              { "Id": 40101, "Prise": 500, "CeilingInfos": [{ "CeilingCategory": "SBox_SElite", "MaxCount": 30 }, { "CeilingCategory": "SBox_SEpic", "MaxCont": 100 }] }
            ]
            """;
        // Rows count from 1 and list positions inside a row from 0, so the second ceiling entry of
        // the second product is row 2 and CeilingInfos[1].
        Assert.Equal(
            ["ProductInfo.json row 2 (40101): Prise", "ProductInfo.json row 2 (40101): CeilingInfos[1].MaxCont"],
            UnreadMembers("ProductInfo.json", products, typeof(List<Lib.Zor.Model.StaticData.ProductInfo>), TableJson.Lenient));
        const string mobs = """[{ "Key": "mob_slime", "Rsc": "mob_slime", "Knockback_alow": 100 }]""";
        Assert.Equal(["MobInfo.json row 1 (mob_slime): Knockback_alow"], UnreadMembers("MobInfo.json", mobs, typeof(List<Lib.Zor.Model.StaticData.MobInfo>), TableJson.Lenient));
        const string config = """{ "Spawn": { "Rad": 14, "MaxDistanse": 20 }, "LoadCount": 3 }""";
        // A file holding a single record has no rows, so its findings carry just the file name and
        // the path. An unknown member at the top and one inside a nested record are both found.
        Assert.Equal(["clientconfig.json: Spawn.MaxDistanse", "clientconfig.json: LoadCount"], UnreadMembers("clientconfig.json", config, typeof(ClientConfig), ZorClientConfig.Options));
    }

    [Fact]
    public void Every_monster_row_names_a_model_that_is_built_for_it()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "MobInfo.json")));
        // Key is required and throws if it is absent, while a missing Rsc becomes null so that the
        // row can be reported with the others.
        var rows = doc.RootElement.EnumerateArray()
            .Select(static (row, i) => (Row: i + 1, Key: row.GetProperty("Key").GetString(), Rsc: row.TryGetProperty("Rsc", out var rsc) ? rsc.GetString() : null)).ToList();
        // Without this an empty table would pass, because there would be no row to object to.
        Assert.NotEmpty(rows);
        // The lucky box is broken open like a monster, so it has a row of its own.
        var models = MonsterTemplates.Names.Append(DropTemplates.LuckyBoxName).ToHashSet(StringComparer.Ordinal);
        // A row without Rsc counts as unknown and is printed with empty quotes.
        var unknown = rows.Where(row => row.Rsc is null || !models.Contains(row.Rsc))
            .Select(row => $"MobInfo.json row {row.Row} ({row.Key}): Rsc '{row.Rsc}' names no character model").ToList();
        Assert.True(unknown.Count == 0, string.Join("\n", unknown));
        // Each model name is built as itself: none falls through to another's shape.
        foreach (var name in MonsterTemplates.Names)
            Assert.True(MonsterTemplates.Model(name).TriangleCount > 0, name);
    }

    [Theory]
    [InlineData("mob_slyme")]
    [InlineData("mob_goldore")]
    [InlineData("")]
    public void A_model_name_no_monster_is_built_for_is_refused_by_name(string name)
    {
        var refused = Assert.Throws<ArgumentException>(() => MonsterTemplates.Model(name));
        // The quotes are part of the check, so that the empty name is also visible in the message,
        // as ''.
        Assert.Contains("'" + name + "'", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The members of a table file that its record type has no member for, each as "file row n (key): path"; the
    /// walk goes into lists, maps and nested records as the reader does.
    /// </summary>
    static List<string> UnreadMembers(string file, string json, Type type, JsonSerializerOptions options)
    {
        // Type metadata can be asked for only from options with a resolver. The reader's own
        // options may have none yet, so a copy gets the default one and the shared instance stays
        // unchanged.
        if (options.TypeInfoResolver is null)
            options = new JsonSerializerOptions(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        var found = new List<string>();
        // Comments and trailing commas are let through because this walk judges member names, not
        // the form of the JSON.
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var info = options.GetTypeInfo(type);
        // A root array is split into rows here, so that findings name the row number and key.
        if (doc.RootElement.ValueKind == JsonValueKind.Array && info.Kind == JsonTypeInfoKind.Enumerable)
        {
            var rowInfo = options.GetTypeInfo(info.ElementType!);
            var i = 0;
            foreach (var row in doc.RootElement.EnumerateArray())
            {
                i++;
                Walk(row, rowInfo, $"{file} row {i}{RowKey(row)}: ", "", found, options);
            }
        }
        else
        {
            // A root object is walked whole. For a wrapped table the row then shows in the path: a
            // wrong member Nmae in the third row reads "SkillData.json: items[2].Nmae".
            Walk(doc.RootElement, info, file + ": ", "", found, options);
        }
        return found;
    }

    /// <summary>
    /// Gives the text that identifies a row, taken from the first of Key, Id and MainKey that is
    /// present. A row with MainKey 5 and SubKey 2 gives " (5/2)"; a row that is no object or has
    /// none of the names gives an empty string, leaving the row number alone.
    /// </summary>
    static string RowKey(JsonElement row)
    {
        if (row.ValueKind != JsonValueKind.Object)
            return "";
        foreach (var name in new[] { "Key", "Id", "MainKey" })
        {
            if (row.TryGetProperty(name, out var key))
            {
                var sub = row.TryGetProperty("SubKey", out var part) ? "/" + part : "";
                return " (" + (key.ValueKind == JsonValueKind.String ? key.GetString() : key.GetRawText()) + sub + ")";
            }
        }
        return "";
    }

    /// <summary>
    /// Follows a JSON value and its type together and adds unmatched members to found. Where the
    /// two do not correspond, as with null for a record, or where the type is a plain value, no
    /// case applies and the branch ends without a finding: wrong values are not looked for, just
    /// wrong names.
    /// </summary>
    static void Walk(JsonElement element, JsonTypeInfo info, string where, string path, List<string> found, JsonSerializerOptions options)
    {
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object when element.ValueKind == JsonValueKind.Object:
                // A property without a setter cannot take a value from the file, so its name
                // counts as unread. Names are matched with case.
                var members = info.Properties.Where(static p => p.Set is not null).ToDictionary(static p => p.Name, StringComparer.Ordinal);
                foreach (var member in element.EnumerateObject())
                {
                    // The first name of a path gets no leading dot; deeper ones are joined, as in
                    // Spawn.MaxDistanse.
                    var at = path.Length == 0 ? member.Name : path + "." + member.Name;
                    if (members.TryGetValue(member.Name, out var property))
                        Walk(member.Value, options.GetTypeInfo(property.PropertyType), where, at, found, options);
                    else
                        found.Add(where + at);
                }
                break;
            case JsonTypeInfoKind.Enumerable when element.ValueKind == JsonValueKind.Array:
                var elementInfo = options.GetTypeInfo(info.ElementType!);
                var i = 0;
                foreach (var item in element.EnumerateArray())
                    Walk(item, elementInfo, where, $"{path}[{i++}]", found, options);
                break;
            case JsonTypeInfoKind.Dictionary when element.ValueKind == JsonValueKind.Object:
                var valueInfo = options.GetTypeInfo(info.ElementType!);
                // Map keys are data, not member names, so they are never reported. They appear in
                // the path in brackets, and the check goes on in their values.
                foreach (var entry in element.EnumerateObject())
                    Walk(entry.Value, valueInfo, where, $"{path}[{entry.Name}]", found, options);
                break;
        }
    }
}
