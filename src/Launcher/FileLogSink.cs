namespace Zor.Launcher;

/// <summary>Writes each log entry as a line to a file, flushed at once so a crash loses nothing.</summary>
sealed class FileLogSink : IDisposable
{
    StreamWriter writer;
    readonly Lock gate = new();
    readonly IDisposable registration;

    public string Path { get; }

    /// <summary>Opens the log to append to it, writing nothing yet; fails when the file can't be opened.</summary>
    public FileLogSink(string path)
    {
        Path = path;
        writer = Open(FileMode.Append);
        registration = Log.AddSink(Write);
    }

    /// <summary>
    /// Sets the log so far aside as <paramref name="previousPath"/>, in place of any earlier one, and begins a fresh
    /// log. An empty log is not worth keeping and leaves the earlier one be. When the file can't be moved (a
    /// read-only folder, a file another program holds), the lines go on after the old ones, and a warning says why.
    /// </summary>
    public void StartFresh(string previousPath)
    {
        string? kept = null;
        lock (gate)
        {
            var hadLines = writer.BaseStream.Length > 0;
            writer.Dispose();
            var mode = FileMode.Create;
            try
            {
                if (hadLines)
                    File.Move(Path, previousPath, overwrite: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                kept = exception.Message;
                mode = FileMode.Append;
            }
            try
            {
                writer = Open(mode);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The file was open a moment ago; should it be taken meanwhile, the game goes on without a log.
                writer = new StreamWriter(Stream.Null);
                Console.Error.WriteLine($"Zor can't write its log file {Path}: {exception.Message}");
            }
        }
        if (kept is not null)
            Log.Warning($"The earlier log couldn't be set aside as {previousPath}, so this start's lines follow it: {kept}");
    }

    StreamWriter Open(FileMode mode) =>
        new(new FileStream(Path, mode, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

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
