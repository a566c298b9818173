namespace Diorama;

/// <summary>A set of root nodes. Besides the loaded scene there is the persistent one, which loads never clear.</summary>
public sealed class Scene
{
    internal readonly List<Node> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Node> Roots => roots;

    internal void AddRoot(Node node) => roots.Add(node);

    internal void RemoveRoot(Node node) => roots.Remove(node);

    internal int RootIndex(Node node) => roots.IndexOf(node);

    public override string ToString() => Name;
}

/// <summary>Scene registry and loading. A load takes effect at the end of the frame.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Action> builders = [];
    static string? pendingLoad;

    public static Scene Active { get; private set; } = new("Untitled");

    public static Scene Persistent { get; private set; } = new("Persistent");

    /// <summary>Raised after a scene has been built.</summary>
    public static event Action<Scene>? Loaded;

    /// <summary>
    /// Raised with the next scene's name when a load takes effect: after the frame's scripts have all run, before the
    /// loaded scene's nodes are destroyed and the next one is built.
    /// </summary>
    public static event Action<string>? Unloading;

    /// <summary>The scene that loads at the end of this frame, if any.</summary>
    public static string? PendingLoad => pendingLoad;

    /// <summary>Names a scene and the code that builds its nodes.</summary>
    public static void Register(string name, Action build) => builders[name] = build;

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    public static void Load(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));
        pendingLoad = name;
    }

    internal static void Reset()
    {
        builders.Clear();
        Loaded = null;
        Unloading = null;
        pendingLoad = null;
        Active = new Scene("Untitled");
        Persistent = new Scene("Persistent");
    }

    internal static void Teardown()
    {
        foreach (var root in Active.roots.ToArray())
            root.DestroyNow();
        foreach (var root in Persistent.roots.ToArray())
            root.DestroyNow();
    }

    internal static void ApplyPendingLoad()
    {
        if (pendingLoad is not { } name)
            return;
        pendingLoad = null;
        if (Unloading is { } unloading)
        {
            foreach (var listener in unloading.GetInvocationList())
            {
                try
                {
                    ((Action<string>)listener)(name);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"A listener of the unloading before '{name}' failed: {exception.Message}");
                }
            }
        }
        foreach (var root in Active.roots.ToArray())
            root.DestroyNow();
        Active = new Scene(name);
        // A failing build leaves the scene as far as it got; the frame and the game go on.
        try
        {
            builders[name]();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Building the scene '{name}' failed: {exception.Message}");
        }
        if (Loaded is not { } loaded)
            return;
        foreach (var listener in loaded.GetInvocationList())
        {
            try
            {
                ((Action<Scene>)listener)(Active);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"A listener of the scene '{name}' failed: {exception.Message}");
            }
        }
    }

    /// <summary>Every root of the loaded and the persistent scene.</summary>
    public static IEnumerable<Node> AllRoots()
    {
        foreach (var root in Active.roots.ToArray())
            yield return root;
        foreach (var root in Persistent.roots.ToArray())
            yield return root;
    }

    /// <summary>The first component of a type (or a type derived from it) on an active node, in tree order.</summary>
    public static T? Find<T>() where T : class
    {
        foreach (var root in AllRoots())
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of a type on active nodes.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in AllRoots())
            list.AddRange(root.GetComponentsInChildren<T>());
        return list;
    }

    /// <summary>An active node by name.</summary>
    public static Node? FindNode(string name)
    {
        foreach (var root in AllRoots())
        {
            var found = FindActive(root, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public static List<Node> FindByTag(string tag)
    {
        var list = new List<Node>();
        foreach (var root in AllRoots())
            CollectTagged(root, tag, list);
        return list;
    }

    static Node? FindActive(Node node, string name)
    {
        if (!node.ActiveInHierarchy)
            return null;
        if (node.Name == name)
            return node;
        foreach (var child in node.Children)
        {
            var found = FindActive(child, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    static void CollectTagged(Node node, string tag, List<Node> into)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.Tag == tag)
            into.Add(node);
        foreach (var child in node.Children)
            CollectTagged(child, tag, into);
    }
}
