namespace Lib.Common.StaticInfo.Reader;

public static class ReaderFactory
{
    /// <summary>A JSON reader, already pointed at the file, for any path holding ".json"; else none.</summary>
    public static IStaticInfoReader<T>? Create<T>(string filePath, StaticInfoFormatType formatType, bool strict = false)
    {
        if (!filePath.Contains(".json", StringComparison.OrdinalIgnoreCase))
            return null;
        var reader = new JsonReader<T>(strict ? TableJson.Strict : TableJson.Lenient);
        reader.Init(filePath);
        return reader;
    }
}
