namespace Lib.Common.Utility;

// Stand-in for the foundation's plain singleton, to be replaced by it.
public class Singleton<T>
    where T : class, new()
{
    static T? instance;

    public static T Instance => instance ??= new T();

    public static bool IsInstantiated => instance is not null;

    public virtual void Release()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
