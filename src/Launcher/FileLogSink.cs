namespace Zor.Launcher;

/// <summary>Writes each log entry as a line to a file, flushed at once so a crash loses nothing.</summary>
sealed class FileLogSink : IDisposable
{
    readonly StreamWriter writer;
    readonly Lock gate = new();
    readonly IDisposable registration;

    public string Path { get; }

    public FileLogSink(string path)
    {
        Path = path;
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream) { AutoFlush = true };
        registration = Log.AddSink(Write);
    }

    void Write(LogEntry entry)
    {
        var line = $"{entry.UtcTime:yyyy-MM-dd HH:mm:ss.fff} {entry.Level,-9} {entry.Message}";
        lock (gate)
        {
            writer.WriteLine(line);
            if (entry.Exception is { } exception)
                writer.WriteLine(exception.ToString());
        }
    }

    public void Dispose()
    {
        registration.Dispose();
        lock (gate)
            writer.Dispose();
    }
}
