using System.Reflection;

namespace Lib.Common.Engine;

/// <summary>
/// A scene component found in the loaded scenes or copied from the template its <see cref="SingletonAttribute"/>
/// names. The two derived bases differ only in where the template comes from.
/// </summary>
public abstract class SingletonTemplate<T> : ISingletonTemplate
    where T : SingletonTemplate<T>
{
    private protected static T? instance;

    public static bool IsInit => instance;

    protected abstract void OnAwake();

    protected override void Awake()
    {
        if (!instance || ReferenceEquals(instance, this))
        {
            instance = (T)this;
            OnAwake();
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

    private protected static T? Create(Func<string, Node?> load)
    {
        if (instance)
            return instance;
        instance = Scenes.Find<T>();
        if (instance)
            return instance;
        var name = typeof(T).GetCustomAttribute<SingletonAttribute>()?.TemplateName;
        if (string.IsNullOrEmpty(name))
        {
            Diorama.Log.Error(typeof(T).FullName + " Attribute Erorr");
            return null;
        }
        var template = load(name);
        if (!template)
            return null;
        var copy = Instantiate(template!);
        instance = copy.GetComponent<T>();
        Diorama.Log.Info("Singleton " + copy.Name + " Created.");
        copy.KeepAcrossScenes();
        return instance.OrNull();
    }
}

/// <summary>A template singleton whose template is a built-in resource.</summary>
public abstract class SingletonTemplate_Rsc<T> : SingletonTemplate<T>
    where T : SingletonTemplate_Rsc<T>
{
    public static T? Instance => Create(path => TemplateSources.Resource?.Invoke(path));
}

/// <summary>A template singleton whose template is an asset in a bundle.</summary>
public abstract class SingletonTemplate_Asset<T> : SingletonTemplate<T>
    where T : SingletonTemplate_Asset<T>
{
    public static T? Instance => Create(address => TemplateSources.Asset?.Invoke(address));
}
