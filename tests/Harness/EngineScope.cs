using Diorama;

namespace Zor.Testing;

/// <summary>
/// A fresh engine on a virtual clock for one test. Errors logged while it lives, and the warning of a text that
/// has no row in the current language, fail the test when it is disposed, unless the test said it expects them.
/// </summary>
public sealed class EngineScope : IDisposable
{
    readonly IDisposable sink;
    readonly List<LogEntry> entries = [];
    readonly List<Func<LogEntry, bool>> expected = [];

    /// <summary>The start of the warning logged for a text key without a row.</summary>
    public const string MissingText = "Locale not found in";

    public EngineScope(int seed = 1)
    {
        Engine.Init(seed);
        sink = Log.AddSink(entry =>
        {
            lock (entries)
                entries.Add(entry);
        });
    }

    /// <summary>The frame length of a 60 Hz display.</summary>
    public const double Frame = 1.0 / 60;

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
                return [.. entries];
        }
    }

    /// <summary>Lets logged errors (or missing-text warnings) whose text contains <paramref name="fragment"/> pass.</summary>
    public void ExpectError(string fragment) => expected.Add(entry => entry.Message.Contains(fragment, StringComparison.Ordinal));

    public void Frames(int count, double frameSeconds = Frame)
    {
        for (var i = 0; i < count; i++)
            Engine.Tick(frameSeconds);
    }

    public void Seconds(double seconds, double frameSeconds = Frame) => Frames((int)Math.Ceiling(seconds / frameSeconds - 1e-9), frameSeconds);

    /// <summary>Runs frames until the condition holds, failing after the given virtual time.</summary>
    public void Until(Func<bool> condition, double timeoutSeconds = 30, double frameSeconds = Frame)
    {
        var frames = (int)Math.Ceiling(timeoutSeconds / frameSeconds);
        for (var i = 0; i < frames && !condition(); i++)
            Engine.Tick(frameSeconds);
        if (!condition())
            throw new TimeoutException($"The condition didn't hold within {timeoutSeconds} s of game time.");
    }

    public void Dispose()
    {
        try
        {
            Engine.Shutdown();
        }
        finally
        {
            sink.Dispose();
        }
        var unexpected = Entries.Where(e => FailsTest(e) && !expected.Any(match => match(e))).ToList();
        if (unexpected.Count > 0)
            throw new Xunit.Sdk.XunitException("Unexpected errors were logged:\n" + string.Join("\n", unexpected));
    }

    /// <summary>An error, or a text without a row: what fails a test unless it is expected.</summary>
    public static bool FailsTest(LogEntry entry) =>
        entry.Level >= LogLevel.Error || (entry.Level == LogLevel.Warning && entry.Message.Contains(MissingText, StringComparison.Ordinal));
}
