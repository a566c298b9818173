namespace Lib.Common.Utility;

public static class UniqueIdenifier
{
    /// <summary>32 lower-case hexadecimal digits in groups of 8-4-4-4-12.</summary>
    public static string GenerateToken() => Guid.NewGuid().ToString("D");

    public static string GenerateEditorRandomId() => "UE:" + Random.NextString(13, false, true);
}
