/*
 * Holds the process-wide logger, silent until SetInstance replaces it. Classes such as EventLoop
 * copy Instance into a static readonly field, so SetInstance has to run before their first use to
 * reach them.
 */
namespace Lib.Common.Log;

// Stand-in for the foundation's sink holder, to be replaced by it.
internal static class Logger
{
    public static ILogger Instance { get; private set; } = new SilentLogger();

    public static void SetInstance(ILogger logger) => Instance = logger;

    private sealed class SilentLogger : ILogger
    {
        public void Trace(string message) { }

        public void Debug(string message) { }

        public void Info(string message) { }

        public void Warning(string message) { }

        public void Error(string message) { }

        public void Fatal(string message) { }

        public void Fatal(Exception exception) { }
    }
}
