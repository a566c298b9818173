/*
 * Loads one record from JSON and holds it for callers of Get. Init is an iterator, so nothing runs
 * until its caller steps it, and it must be stepped to the end before Get has the new record.
 * PostProcess comes after that, to check the record and then complete it.
 */
using System.Collections;
using Lib.Common.Log;
using Lib.Common.StaticInfo.Reader;
using Lib.Common.Utility;

namespace Lib.Common.StaticInfo;

/// <summary>A table of one record read from one JSON file.</summary>
public class SpecificInfo<T>(string path, StaticInfoFormatType formatType, bool strict = false) : ISpecificInfo
    where T : class
{
    static readonly ILogger _logger = Logger.Instance;
    public static readonly Type InfoType = typeof(T);

    /// <summary>
    /// Null until a read succeeds. Init does not clear it, so a reload whose read fails leaves the
    /// earlier record in place.
    /// </summary>
    T? _data;
    readonly string _path = path;
    readonly StaticInfoFormatType _formatType = formatType;

    public T? Get() => _data;

    public Type GetInfoType() => InfoType;

    public string GetPath() => _path;

    public StaticInfoFormatType GetFormatType() => _formatType;

    /// <summary>Every path found starts a read; the last one is waited for. Failures met on the way are raised at the end.</summary>
    public IEnumerator Init(string rootPath)
    {
        var currentPath = "";
        Exception? remembered = null;
        Task<T>? task = null;
        foreach (var filePath in FileUtility.GetFilePathsFromPattern(rootPath, _path, FileExtResolver.Resolve(_formatType)))
        {
            currentPath = filePath;
            try
            {
                _logger.Debug("Init: " + InfoType.Name + " path: " + filePath);
                var reader = ReaderFactory.Create<T>(filePath, _formatType, strict)
                    ?? throw new InvalidOperationException("No reader for the path " + filePath);
                // JsonReader parses through Task.Run, so a parse failure ends up in the task and
                // not in the catch blocks below, which see failures of finding or opening the
                // text.
                task = reader.ReadAsync();
            }
            catch (FileNotFoundException exception)
            {
                _logger.Fatal("Resource not found: " + filePath + ", Exception Message: " + exception.Message);
                remembered = exception;
            }
            catch (Exception exception)
            {
                _logger.Error("SpecificInfo " + InfoType.Name + " Init failed, path: " + filePath);
                _logger.Fatal(exception);
                remembered = exception;
            }
        }
        // Reached with no task when no path matched or no read could be started; the path in the
        // exception is empty in the first case.
        if (task is null || task.IsFaulted)
            throw new ResourceLoadFailedException(currentPath, remembered ?? task?.Exception?.InnerException);
        // Yielding between checks keeps the caller's thread free, and Result below is read only
        // once the task has ended, so it does not block.
        while (!task.IsCompleted)
            yield return null;
        // The record is stored before a remembered failure is raised, so Get can return the new
        // record even though Init threw.
        if (task.IsCompletedSuccessfully)
            _data = task.Result;
        if (!task.IsCompletedSuccessfully || remembered is not null)
            throw new ResourceLoadFailedException(currentPath, remembered ?? task.Exception?.InnerException);
    }

    public void PostProcess()
    {
        var log = "";
        // A null record matches neither pattern, so an unloaded table passes through without an
        // error.
        if (_data is IVerifiable verifiable && !verifiable.Verify(ref log))
        {
            throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Verify failed, {0}, Log: {1}, Path: {2}", TypeUtility.PrettyName(typeof(SpecificInfo<T>)), log, _path));
        }
        if (_data is IPostProcessable processable)
            processable.PostProcess();
    }
}
