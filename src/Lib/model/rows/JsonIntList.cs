using System.Text.Json;

namespace Lib.Zor.Model.Rdb;

/// <summary>Lists of integers that rows keep as compact JSON text, such as [5,10,15].</summary>
internal static class JsonIntList
{
    /// <summary>A null or empty text is an empty list; malformed text throws.</summary>
    public static List<int> Read(string? text) =>
        string.IsNullOrEmpty(text) ? [] : JsonSerializer.Deserialize<List<int>>(text) ?? [];

    public static bool Contains(string? text, int value) => Read(text).Contains(value);

    public static string Append(string? text, int value)
    {
        var list = Read(text);
        list.Add(value);
        return JsonSerializer.Serialize(list);
    }
}
