/*
 * Claims a folder by keeping one file open, with the process id written in it for others to
 * report. TryAcquire either hands out the claim or builds a sentence for the player, asking
 * ReadOwner who holds the file. The open handle is the claim, not the file's existence, so the
 * caller must keep the object until it wants to let go.
 */
namespace Diorama;

/// <summary>
/// An exclusive claim on a data folder: a lock file held open without sharing. The operating system drops the
/// claim when the process ends, however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    readonly FileStream file;

    DataFolderLock(string folder, FileStream file)
    {
        FolderPath = folder;
        this.file = file;
    }

    public string FolderPath { get; }

    public static bool TryAcquire(string folder, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out DataFolderLock? claim, out string reason)
    {
        claim = null;
        var full = Path.GetFullPath(folder);
        var lockPath = Path.Combine(full, DataFolder.LockFileName);
        try
        {
            Directory.CreateDirectory(full);
            // Dispose closes the file without deleting it, so one left by an earlier run must open
            // normally.
            var file = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // Emptied only once the open has succeeded, so a refused process can't erase the
            // holder's id.
            file.SetLength(0);
            var owner = System.Text.Encoding.UTF8.GetBytes($"{Environment.ProcessId}\n");
            file.Write(owner);
            // The stream stays open, so an unflushed id would sit in its buffer, unseen by other
            // processes.
            file.Flush();
            claim = new DataFolderLock(full, file);
            reason = "";
            return true;
        }
        catch (IOException)
        {
            var owner = ReadOwner(lockPath);
            reason = $"Another game is already running with the data folder {full}{owner}. Close it first, or start with --data-dir pointing elsewhere.";
            return false;
        }
        catch (UnauthorizedAccessException failure)
        {
            reason = $"The data folder {full} can't be written: {failure.Message}";
            return false;
        }
    }

    public void Dispose() => file.Dispose();

    static string ReadOwner(string lockPath)
    {
        try
        {
            using var reader = new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var text = new StreamReader(reader);
            var id = text.ReadLine()?.Trim();
            return string.IsNullOrEmpty(id) ? "" : $" (process {id})";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The id is only a detail of the message: when the file can't be read, the sentence
            // goes without it.
            return "";
        }
    }
}
