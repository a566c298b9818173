namespace Lib.Zor.Tcp;

/// <summary>Thresholds of the alive watch.</summary>
public static class Constant
{
    public static readonly TimeSpan AliveTimeout = TimeSpan.FromSeconds(30);

    public const int WarningThresholdMs = 5000;

    public const int ErrorThresholdMs = 30000;
}
