/*
 * Turns each log call into one timestamped entry and hands it to the registered sinks. The level
 * methods all go through Write, which copies the sink list under the gate and then calls the sinks
 * outside it, in the order they were added. An entry written while no sink is registered is
 * dropped.
 */
namespace Diorama;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception, DateTime UtcTime)
{
    public override string ToString() =>
        Exception is null ? $"[{Level}] {Message}" : $"[{Level}] {Message}{Environment.NewLine}{Exception}";
}

/// <summary>The engine's log. Every sink sees every entry; sinks are called on the thread that logs.</summary>
public static class Log
{
    static readonly List<Action<LogEntry>> sinks = [];
    static readonly Lock gate = new();

    /// <summary>Adds a sink; dispose the result to remove it.</summary>
    public static IDisposable AddSink(Action<LogEntry> sink)
    {
        lock (gate)
            sinks.Add(sink);
        return new Removal(sink);
    }

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message) => Write(LogLevel.Error, message, null);

    /// <summary>
    /// Without a context, the exception's own message becomes the entry's message.
    /// </summary>
    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Exception, context ?? exception.Message, exception);

    public static void Write(LogLevel level, string message, Exception? exception)
    {
        var entry = new LogEntry(level, message, exception, DateTime.UtcNow);
        Action<LogEntry>[] current;
        // Walking a copy lets a sink log, or add and remove sinks, during the loop; one removed
        // meanwhile can still get this entry.
        lock (gate)
            current = [.. sinks];
        foreach (var sink in current)
        {
            try
            {
                sink(entry);
            }
            catch (Exception sinkFailure)
            {
                // A broken sink must not take logging down with it.
                Console.Error.WriteLine($"log sink failed: {sinkFailure.Message}");
            }
        }
    }

    sealed class Removal(Action<LogEntry> sink) : IDisposable
    {
        public void Dispose()
        {
            // Takes out one equal delegate, and does nothing when none is left.
            lock (gate)
                sinks.Remove(sink);
        }
    }
}
