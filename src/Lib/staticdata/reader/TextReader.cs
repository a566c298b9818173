namespace Lib.Common.StaticInfo.Reader;

/// <summary>A reader of a plain file of the device's file system (not an asset).</summary>
public abstract class TextReader<T> : IStaticInfoReader<T>
{
    public abstract void Init(string path);

    public abstract T Read();

    public abstract Task<T> ReadAsync();

    public static string ReadContents(string path) => File.ReadAllText(path);
}
