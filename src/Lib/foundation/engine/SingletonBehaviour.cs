namespace Lib.Common.Engine;

/// <summary>
/// A scene component reached through <see cref="Instance"/>: the first active one in the loaded scenes, or a new
/// one on a persistent object named after the class. A second one that wakes destroys its own object.
/// </summary>
public abstract class SingletonBehaviour<T> : ISingletonBehaviour
    where T : SingletonBehaviour<T>, new()
{
    static T? instance;

    public static T Instance
    {
        get
        {
            if (instance)
                return instance!;
            instance = Scenes.Find<T>();
            if (!instance)
            {
                var node = new Node(typeof(T).FullName!);
                Diorama.Log.Info("Singleton " + node.Name + " Created.");
                instance = node.AddComponent<T>();
                node.KeepAcrossScenes();
            }
            return instance!;
        }
    }

    public static bool IsInit => instance;

    protected abstract void Init();

    protected override void Awake()
    {
        if (!instance || ReferenceEquals(instance, this))
        {
            instance = (T)this;
            Init();
            return;
        }
        Diorama.Log.Info(GetType().FullName + "  is Duplicate");
        Destroy(Node);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
