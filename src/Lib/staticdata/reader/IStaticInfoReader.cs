/*
 * Init sets the source and has to come before Read or ReadAsync.
 */
namespace Lib.Common.StaticInfo.Reader;

public interface IStaticInfoReader<T>
{
    void Init(string path);

    T Read();

    Task<T> ReadAsync();
}
