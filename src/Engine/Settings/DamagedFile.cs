namespace Diorama;

/// <summary>
/// A file of the data folder that can't be read is never written over: it is moved aside, beside itself, under a
/// name that says it is damaged and since when, so that nothing it held is lost.
/// </summary>
public static class DamagedFile
{
    /// <summary>The free name <paramref name="path"/> would be moved to now: <c>name.damaged-yyyyMMdd-HHmmss</c>, numbered when taken.</summary>
    public static string AsideName(string path)
    {
        var stamp = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stamp;
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{stamp}-{n}";
        return aside;
    }
}
