namespace Lib.Common.Utility;

public static class RandomProvider
{
    /// <summary>The millisecond part (0-999) of the current UTC time.</summary>
    public static int GetSeed() => DateTime.UtcNow.Millisecond;
}
