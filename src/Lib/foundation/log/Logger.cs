namespace Lib.Common.Log;

/// <summary>
/// The process-wide sink. Library classes copy it once when they are first used, so a replacement must be set
/// before any of them runs.
/// </summary>
public static class Logger
{
    public static ILogger Instance { get; private set; } = new EngineLogger();

    public static void SetInstance(ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        Instance = logger;
    }
}
