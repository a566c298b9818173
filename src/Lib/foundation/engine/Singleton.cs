using Lib.Common.Log;

namespace Lib.Common.Utility;

/// <summary>A plain object made on first use and kept until <see cref="Release"/>.</summary>
public class Singleton<T>
    where T : class, new()
{
    static readonly ILogger logger = Logger.Instance;
    static T? instance;

    public static T Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new T();
                logger.Info($"Singleton {typeof(T).FullName} Created.");
            }
            return instance;
        }
    }

    public static bool IsInstantiated => instance is not null;

    /// <summary>Forgets the stored instance; the next <see cref="Instance"/> makes a new one.</summary>
    public virtual void Release()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
