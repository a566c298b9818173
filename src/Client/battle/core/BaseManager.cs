using System.Reflection;

namespace Zor.Ingame.Core;

/// <summary>
/// An entity manager: its pooled container and its subsystems, made from the fields marked
/// <see cref="AutoSubSystemAttribute"/> and told of every spawn and removal in declaration order. Each fixed
/// step it applies the queued spawns, then the queued removals, then runs the subsystems in that order.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public abstract class BaseManager<Tobj, Tparam, TgameSet> : Script
    where Tobj : PoolableObject, new()
    where TgameSet : class
{
    public readonly BaseContainer<Tobj, Tparam> container = new();
    protected readonly List<SubSystem> subSystems = [];

    /// <summary>The manager set handed over by the game root.</summary>
    public TgameSet? myManagerSet;

    public event Action<Tobj, Tparam>? OnAddList;

    public event Action<Tobj>? OnBeforeRemoveList;

    public event Action<int>? OnAfterRemoveList;

    public IReadOnlyList<SubSystem> SubSystems => subSystems;

    public void SetGameSet(TgameSet managerSet) => myManagerSet = managerSet;

    protected override void Awake() => SetupManager();

    /// <summary>Makes the subsystems and hooks the container's events; runs once, when the manager is created.</summary>
    protected virtual void SetupManager()
    {
        var fields = new List<FieldInfo>();
        // Base classes' fields come first, then each class's own in declaration order.
        for (var type = GetType(); type is not null && type != typeof(object); type = type.BaseType)
            fields.InsertRange(0, type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        foreach (var field in fields)
        {
            if (field.GetCustomAttribute<AutoSubSystemAttribute>() is null)
                continue;
            if (!typeof(SubSystem).IsAssignableFrom(field.FieldType) || field.FieldType.IsAbstract)
            {
                Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} is not subsystem", field.FieldType));
                continue;
            }
            var subSystem = (SubSystem)Node.AddComponent(field.FieldType);
            subSystem.SetMyManager(this);
            subSystems.Add(subSystem);
            field.SetValue(this, subSystem);
        }
        container.OnSpawn += onAdd;
        container.OnBeforeDespawn += onBeforeRemove;
        container.OnAfterDespawn += onAfterRemove;
    }

    protected override void FixedUpdate() => Step(Time.FixedDeltaTime);

    /// <summary>One fixed step of the manager.</summary>
    public void Step(float delta)
    {
        container.SystemUpdate();
        for (var i = 0; i < subSystems.Count; i++)
            subSystems[i].SubSystemUpdate(delta);
    }

    void onAdd(Tobj obj, Tparam param)
    {
        for (var i = 0; i < subSystems.Count; i++)
            subSystems[i].OnAdd(obj, param);
        OnAddList?.Invoke(obj, param);
    }

    void onBeforeRemove(Tobj obj)
    {
        for (var i = 0; i < subSystems.Count; i++)
            subSystems[i].OnBeforeRemove(obj);
        OnBeforeRemoveList?.Invoke(obj);
    }

    void onAfterRemove(int id)
    {
        for (var i = 0; i < subSystems.Count; i++)
            subSystems[i].OnAfterRemove(id);
        OnAfterRemoveList?.Invoke(id);
    }

    public void RemoveItem(Tobj item) => container.Remove_reserve(item);

    public void RemoveItem_Immediate(Tobj item)
    {
        RemoveItem(item);
        container.SystemUpdate();
    }

    public Tobj? GetItem(int uID)
    {
        var found = container.Get(uID);
        if (found is null)
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} cannot found uID Object in idTable : {1}", Node.Name, uID));
        return found;
    }

    /// <summary>The entity bound to a uid, or none without a log line.</summary>
    public Tobj? FindItem(int uID) => container.Get(uID);

    public void ClearAll() => container.ClearAll();

    public List<Tobj> GetRawList() => container.GetRawList();

    /// <summary>A part of the manager that keeps per-entity state and runs in the manager's fixed step.</summary>
    public abstract class SubSystem : Script
    {
        public BaseManager<Tobj, Tparam, TgameSet> MyManager { get; private set; } = null!;

        public BaseContainer<Tobj, Tparam> MainContainer => MyManager.container;

        public virtual void OnAdd(Tobj obj, Tparam param) { }

        public virtual void OnBeforeRemove(Tobj obj) { }

        public virtual void OnAfterRemove(int id) { }

        public virtual void SetMyManager(BaseManager<Tobj, Tparam, TgameSet> mgr) => MyManager = mgr;

        public virtual void SubSystemUpdate(float delta) { }
    }
}
#pragma warning restore IDE1006
