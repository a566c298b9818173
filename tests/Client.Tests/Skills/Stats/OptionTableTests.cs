/*
 * Checks the JSON tables under content/data/json against the bound option handlers, so that a name
 * without a handler fails here and does not pass silently. The test finds the folder by climbing
 * from the test binaries, walks every JSON file in it recursively and collects the unbound names
 * before it asserts, so one run reports them all.
 */
using System.Text.Json;
using Zor.OptionStat;

namespace Zor.Client.Tests.Skills.Stats;

public sealed class OptionTableTests
{
    /// <summary>
    /// Every option name the server tables carry must do something: an equipment's base option needs an addition
    /// handler, every other option a handler in either registry. "Blank" is the empty option, and the
    /// all-equipment raise is read by the worn base step itself.
    /// </summary>
    [Fact]
    public void Every_option_name_in_the_server_tables_is_bound()
    {
        var add = OptionBindings.All.Where(b => b.Pass == OptionPass.Add).Select(b => b.Name).ToHashSet();
        var any = OptionBindings.All.Select(b => b.Name).Concat(["Blank", ZorStatManager.AllEquipStatRise]).ToHashSet();
        // A sorted set reports each combination of file, member and name once, in a stable order.
        var unbound = new SortedSet<string>(StringComparer.Ordinal);
        var seen = 0;
        foreach (var file in Directory.GetFiles(Path.Combine(FindContent(), "data", "json"), "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            // The walk reads elements that belong to the document, so it must finish before the
            // document is disposed.
            Walk(document.RootElement, (member, name) =>
            {
                seen++;
                if (!(member == "BaseOpt" ? add : any).Contains(name))
                    unbound.Add(Path.GetFileName(file) + " " + member + " " + name);
            });
        }
        // Without this floor the test would pass on an empty folder or after the option members
        // were renamed.
        Assert.True(seen > 100, "The tables hold hardly any options: " + seen);
        Assert.Empty(unbound);
    }

    static void Walk(JsonElement element, Action<string, string> found)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
                Walk(item, found);
        }
        else if (element.ValueKind == JsonValueKind.Object)
        {
            foreach (var property in element.EnumerateObject())
            {
                // The pattern covers both names before the string check applies. A member of that
                // name holding an object or array is walked like any other.
                if (property.Name is "opt" or "BaseOpt" && property.Value.ValueKind == JsonValueKind.String)
                    found(property.Name, property.Value.GetString()!);
                else
                    Walk(property.Value, found);
            }
        }
    }

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            // Testing for data/json inside it skips an unrelated folder that is merely called
            // content.
            if (Directory.Exists(Path.Combine(content, "data", "json")))
                return content;
        }
        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }
}
