namespace Lib.Common.StaticInfo;

public static class FileExtResolver
{
    /// <summary>No extension for <see cref="StaticInfoFormatType.Anything"/>, else "." and the format's name in lower case.</summary>
    public static IReadOnlyList<string> Resolve(StaticInfoFormatType formatType) =>
        formatType == StaticInfoFormatType.Anything ? [] : ["." + formatType.ToString().ToLowerInvariant()];
}
