/*
 * Hands out pooled entities and takes them back, telling listeners at each stage. A spawn takes an
 * entry from the pool and raises OnSpawn; its uid is attached separately by BindUid. Reserved
 * requests wait for SystemUpdate, which runs spawns before removals. Queued, immediate and
 * clearing removals all end in remove, which frees the uid before the entry goes back to the pool.
 */
using System.Globalization;

namespace Zor.Ingame.Core;

/// <summary>
/// The pooled container of one manager: the entity pool, the uid table and the spawns and removals queued for
/// the next update. Side sets mirror the queue and the bound pool indexes so that queueing a removal and
/// binding a uid cost the same with 5 entities as with 5,000.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class BaseContainer<Tobj, Tparam>
    where Tobj : PoolableObject, new()
{
    protected readonly BsObjectPool<Tobj> entityPool = new();
    protected readonly Dictionary<int, Tobj> uIdTable = [];
    protected readonly List<Tparam> reservedSpwanList = [];
    protected readonly List<Tobj> reservedDespawnList = [];

    // The entities of reservedDespawnList still waiting; an entry not in here was removed at once meanwhile.
    readonly HashSet<Tobj> queuedForRemoval = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Changes together with uIdTable: an index left behind here would make BindUid refuse that
    /// pool entry in its next life.
    /// </summary>
    readonly HashSet<int> boundPoolIdx = [];

    public event Action<Tobj, Tparam>? OnSpawn;

    /// <summary>
    /// Raised while the entity still has its uid and its place in the uid table.
    /// </summary>
    public event Action<Tobj>? OnBeforeDespawn;

    /// <summary>
    /// Passes only the uid, because the entity is already back in the pool; it is -1 for one that
    /// had no uid.
    /// </summary>
    public event Action<int>? OnAfterDespawn;

    public BsObjectPool<Tobj> EntityPool => entityPool;

    public IReadOnlyDictionary<int, Tobj> UIdTable => uIdTable;

    public int ReservedSpawnCount => reservedSpwanList.Count;

    public bool IsQueuedForRemoval(Tobj obj) => queuedForRemoval.Contains(obj);

    public Tobj AddImmediate(Tparam param) => AddImmediate(param, null);

    /// <summary>Spawns an entity; <paramref name="prepare"/> runs before any listener hears of it.</summary>
    public Tobj AddImmediate(Tparam param, Action<Tobj>? prepare)
    {
        var entity = entityPool.Spawn();
        prepare?.Invoke(entity);
        // Get can't find the entity by uid yet, since BindUid needs the pool index of an entity
        // already spawned.
        OnSpawn?.Invoke(entity, param);
        return entity;
    }

    public void Add_reserve(Tparam param) => reservedSpwanList.Add(param);

    public void Remove_reserve(Tobj obj)
    {
        // Add gives false for an entity already waiting, so queueing it twice removes it once.
        if (queuedForRemoval.Add(obj))
            reservedDespawnList.Add(obj);
    }

    public void RemoveImmediate(Tobj obj)
    {
        // The entry in reservedDespawnList stays behind, and SystemUpdate skips it because the set
        // no longer holds it. Otherwise an entity spawned again before the update would lose its
        // new life to the old request.
        queuedForRemoval.Remove(obj);
        remove(obj);
    }

    /// <summary>
    /// Every check comes before the first change, so a refused binding gives false and leaves the
    /// entity and both tables as they were.
    /// </summary>
    public bool BindUid(int uId, int poolIdx)
    {
        if (uIdTable.ContainsKey(uId))
        {
            Debug.LogError("BindUid : UID dup !! " + uId.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        var list = entityPool.List;
        var entry = poolIdx >= 0 && poolIdx < list.Count ? list[poolIdx] : null;
        if (entry is null)
        {
            Debug.LogError("BindUid : poolIdx is not exist !! " + poolIdx.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        if (boundPoolIdx.Contains(poolIdx))
        {
            Debug.LogError("BindUid : projectile puid already contained!! " + uId.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        if (!entry.isAvailable)
        {
            Debug.LogError("BindUid : object is not available !! " + poolIdx.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        entry.SetUid(uId);
        uIdTable.Add(uId, entry);
        boundPoolIdx.Add(poolIdx);
        return true;
    }

    public Tobj? Get(int uId) => uIdTable.GetValueOrDefault(uId);

    public void SystemUpdate()
    {
        if (reservedSpwanList.Count > 0)
        {
            // Spawns queued by these spawns' handlers join this same pass.
            for (var i = 0; i < reservedSpwanList.Count; i++)
            {
                // An exception from one spawn's handler is logged here, so the remaining spawns
                // still run and the list is still cleared.
                try
                {
                    AddImmediate(reservedSpwanList[i]);
                }
                catch (Exception exception)
                {
                    Debug.LogError("@@ Error : " + exception);
                }
            }
            reservedSpwanList.Clear();
        }
        if (reservedDespawnList.Count > 0)
        {
            // Count is read anew on each turn, so a removal queued by a despawn listener is
            // carried out in this same pass.
            for (var i = 0; i < reservedDespawnList.Count; i++)
            {
                var obj = reservedDespawnList[i];
                if (queuedForRemoval.Remove(obj))
                    remove(obj);
            }
            reservedDespawnList.Clear();
        }
    }

    public void ClearAll()
    {
        // Emptying the queues first drops waiting spawns unmade; entities in use still go through
        // remove, so listeners hear of each one.
        reservedSpwanList.Clear();
        reservedDespawnList.Clear();
        queuedForRemoval.Clear();
        var list = entityPool.List;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].isAvailable)
                remove(list[i]);
        }
    }

    public List<Tobj> GetRawList() => entityPool.List;

    protected void remove(Tobj obj)
    {
        OnBeforeDespawn?.Invoke(obj);
        // Kept in a local because OnAfterDespawn needs it once DeSpawn has taken the entity back.
        var uid = obj.uID;
        if (uid != -1)
        {
            if (uIdTable.TryGetValue(uid, out var bound) && ReferenceEquals(bound, obj))
            {
                uIdTable.Remove(uid);
                boundPoolIdx.Remove(obj.poolIdx);
            }
            else
            {
                Debug.LogError("item remove error ID is missing : " + uid.ToString(CultureInfo.InvariantCulture));
            }
        }
        entityPool.DeSpawn(obj);
        OnAfterDespawn?.Invoke(uid);
    }
}
#pragma warning restore IDE1006
