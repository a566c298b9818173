using System.Diagnostics.CodeAnalysis;

namespace Diorama;

/// <summary>
/// An object of the scene tree: a name, a tag, a place in space relative to its parent, children in
/// sibling order, and components. A new node is a root of the active scene unless made as a template.
/// </summary>
public sealed class Node : EngineObject
{
    string name;
    Node? parent;
    readonly List<Node> children = [];
    internal readonly List<Component> components = [];
    bool activeSelf = true;
    bool activeInHierarchy;
    internal Scene? scene;

    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    bool worldDirty = true;

    /// <summary>Rises whenever this node's place in the world may have changed.</summary>
    public int Version { get; private set; }

    /// <summary>Makes a root node in the active scene.</summary>
    public Node(string name = "Node") : this(name, Scenes.Active) { }

    Node(string name, Scene? scene)
    {
        this.name = name;
        this.scene = scene;
        scene?.AddRoot(this);
        activeInHierarchy = scene is not null;
    }

    /// <summary>Makes a node outside every scene: it never runs, is never found, and is the source of copies.</summary>
    public static Node Template(string name) => new(name, null);

    public override string Name
    {
        get => name;
        set => name = value;
    }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            layer = value;
            WakeRenderers();
        }
    }

    int layer;

    // The renderers on this node while they are active: each is told when the node's place or layer changes, so the
    // drawing visits only the renderers whose node changed.
    internal List<Renderer>? renderers;

    public Scene? Scene => scene;

    // ---- Hierarchy --------------------------------------------------------------------------------

    public Node? Parent => parent;

    public Node Root => parent is null ? this : parent.Root;

    public int ChildCount => children.Count;

    public IReadOnlyList<Node> Children => children;

    public Node GetChild(int index) => children[index];

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? scene?.RootIndex(this) ?? 0;
        set
        {
            var list = parent?.children ?? scene?.roots;
            if (list is null)
                return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Version++;
            WakeRenderers();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public bool IsChildOf(Node other)
    {
        for (var current = this; current is not null; current = current.parent)
        {
            if (ReferenceEquals(current, other))
                return true;
        }
        return false;
    }

    /// <summary>Moves this node under another, or to the scene's roots with null.</summary>
    public void SetParent(Node? newParent, bool keepWorldPlace = true)
    {
        if (ReferenceEquals(newParent, parent) && newParent is not null)
            return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"'{name}' can't become a child of its own descendant '{newParent.name}'.");
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        if (parent is not null)
            parent.children.Remove(this);
        else
            scene?.RemoveRoot(this);

        parent = newParent;
        Scene? newScene;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            newScene = newParent.scene;
        }
        else
        {
            newScene = scene ?? Scenes.Active;
            newScene?.AddRoot(this);
        }
        SetSceneRecursive(newScene);

        if (keepWorldPlace)
        {
            var parentRotation = newParent?.Rotation ?? Quaternion.Identity;
            var inverse = Quaternion.Inverse(parentRotation);
            localRotation = inverse * worldRotation;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = SafeDivide(worldScale, parentScale);
            localPosition = newParent is null ? worldPosition : newParent.InverseTransformPoint(worldPosition);
        }
        MarkWorldDirty();
        RefreshActive();
    }

    void SetSceneRecursive(Scene? newScene)
    {
        scene = newScene;
        foreach (var child in children)
            child.SetSceneRecursive(newScene);
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Node? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in current.children)
            {
                if (child.name == part && !child.destroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    // ---- Activity ---------------------------------------------------------------------------------

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, all its ancestors active, and in a scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed)
            return;
        activeSelf = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var shouldBe = activeSelf && scene is not null && (parent?.activeInHierarchy ?? true) && !destroyed;
        if (shouldBe == activeInHierarchy)
            return;
        if (shouldBe)
        {
            // The whole subtree reads as active before the first wake runs, so a wake that looks among its
            // children finds them; then the components come up top-down, skipping what a wake turned off.
            var rising = risingSpare.Count > 0 ? risingSpare.Pop() : [];
            MarkRising(rising);
            foreach (var node in rising)
            {
                var (copy, count) = Snapshots.Take(node.components);
                for (var i = 0; i < count; i++)
                {
                    var component = copy[i];
                    if (!component.destroyed && node.activeInHierarchy)
                        component.Activate();
                }
                Snapshots.Give(copy, count);
            }
            rising.Clear();
            risingSpare.Push(rising);
            return;
        }
        activeInHierarchy = false;
        var (own, ownCount) = Snapshots.Take(components);
        for (var i = 0; i < ownCount; i++)
        {
            if (!own[i].destroyed)
                own[i].Deactivate();
        }
        Snapshots.Give(own, ownCount);
        var (below, belowCount) = Snapshots.Take(children);
        for (var i = 0; i < belowCount; i++)
            below[i].RefreshActive();
        Snapshots.Give(below, belowCount);
    }

    // Lists reused by activations; a wake may activate other nodes, so each activation takes its own.
    static readonly Stack<List<Node>> risingSpare = new();

    void MarkRising(List<Node> rising)
    {
        activeInHierarchy = true;
        rising.Add(this);
        foreach (var child in children)
        {
            if (child.activeSelf && !child.destroyed && !child.activeInHierarchy)
                child.MarkRising(rising);
        }
    }

    // ---- Components -------------------------------------------------------------------------------

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal Component AddComponent(Component component)
    {
        if (destroyed)
            throw new InvalidOperationException($"'{name}' is destroyed; nothing can be added to it.");
        component.node = this;
        components.Add(component);
        component.Attached();
        if (activeInHierarchy)
            component.Activate();
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.destroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => (component = GetComponent<T>()) is not null;

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.destroyed)
                into.Add(match);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        GetComponents(into);
        foreach (var child in children)
            child.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var current = this; current is not null; current = current.parent)
        {
            var found = current.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    // ---- Space ------------------------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Diorama.Rotation.ToEuler(localRotation);
        set => LocalRotation = Diorama.Rotation.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => Diorama.Rotation.ToEuler(Rotation);
        set => Rotation = Diorama.Rotation.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                // Scale, then rotation, then translation: the rotation's rows scaled and the translation set, which
                // is what multiplying the three matrices gives, without the two products.
                var local = Matrix4x4.CreateFromQuaternion(localRotation);
                var (x, y, z) = (localScale.X, localScale.Y, localScale.Z);
                local.M11 *= x;
                local.M12 *= x;
                local.M13 *= x;
                local.M21 *= y;
                local.M22 *= y;
                local.M23 *= y;
                local.M31 *= z;
                local.M32 *= z;
                local.M33 *= z;
                local.Translation = localPosition;
                localToWorld = parent is null ? local : local * parent.LocalToWorld;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            // Kept until the node's place changes: a child placed in world space asks for it at every move.
            var world = LocalToWorld;
            if (inverseVersion != Version)
            {
                worldToLocal = Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity;
                inverseVersion = Version;
            }
            return worldToLocal;
        }
    }

    Matrix4x4 worldToLocal;
    int inverseVersion = -1;

    public Vector3 Position
    {
        get => parent is null ? localPosition : LocalToWorld.Translation;
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>The world scale, ignoring any skew from rotated, unevenly scaled parents.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Turns by Euler angles in degrees about this node's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = localRotation * Diorama.Rotation.Euler(degrees);

    public void LookAt(Vector3 worldTarget) => Rotation = Diorama.Rotation.LookRotation(worldTarget - Position);

    void MarkWorldDirty()
    {
        Version++;
        WakeRenderers();
        // Below a node whose world is still to be worked out, every node's is too (a child's needs its parent's), and
        // nothing has looked at them since they were marked: whatever noted their version or woke their renderers
        // then read their world, which works it out. So a node moved again before anyone looked stops here.
        if (worldDirty)
            return;
        worldDirty = true;
        foreach (var child in children)
            child.MarkWorldDirty();
    }

    void WakeRenderers()
    {
        if (renderers is not { } list)
            return;
        foreach (var renderer in list)
            renderer.Wake();
    }

    static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    // ---- Lifetime ---------------------------------------------------------------------------------

    /// <summary>Keeps this root node (and its children) when another scene is loaded.</summary>
    public void KeepAcrossScenes()
    {
        if (parent is not null)
            SetParent(null);
        if (scene is null)
            return;
        var keep = Scenes.Persistent;
        scene.RemoveRoot(this);
        keep.AddRoot(this);
        SetSceneRecursive(keep);
    }

    internal void DestroyNow()
    {
        if (destroyed)
            return;
        if (activeInHierarchy)
        {
            // Run the disable callbacks while the tree is still whole.
            activeSelf = false;
            RefreshActive();
        }
        foreach (var child in children.ToArray())
            child.DestroyNow();
        foreach (var component in components.ToArray())
        {
            if (!component.destroyed)
            {
                component.Teardown();
                component.destroyed = true;
            }
        }
        components.Clear();
        if (parent is not null)
            parent.children.Remove(this);
        else
            scene?.RemoveRoot(this);
        parent = null;
        scene = null;
        destroyed = true;
    }

    internal void AttachCopy(Node? newParent, Scene? targetScene)
    {
        // Used by instantiation: places a finished copy without running callbacks yet.
        parent = newParent;
        if (newParent is not null)
            newParent.children.Add(this);
        else
            targetScene?.AddRoot(this);
        SetSceneRecursive(newParent?.scene ?? targetScene);
    }

    internal void AddChildRaw(Node child)
    {
        child.parent = this;
        children.Add(child);
    }

    internal void CopyPlaceFrom(Node other)
    {
        name = other.name;
        Tag = other.Tag;
        Layer = other.Layer;
        activeSelf = other.activeSelf;
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        worldDirty = true;
    }

    internal void ActivateCopy()
    {
        // A fresh copy starts inactive in hierarchy; bring it up top-down as activation would.
        activeInHierarchy = false;
        MarkWorldDirty();
        RefreshActive();
    }

    internal static Node Blank() => new("", null);
}
