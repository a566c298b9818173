namespace Lib.Zor.Model.Rdb;

/// <summary>The one-line log text of a row: "Name: value" pairs joined by ", ".</summary>
internal static class RowText
{
    public static string Of(params (string Name, object? Value)[] fields) =>
        string.Join(", ", fields.Select(field => $"{field.Name}: {field.Value}"));

    /// <summary>The server cache key of a row: its simple type name and its account.</summary>
    public static string CacheKey(object row, object id) => string.Format("{0}:{1}", row.GetType().Name, id);
}
