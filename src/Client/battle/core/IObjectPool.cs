/*
 * Contract for pools that hand out reusable entities by index or instance.
 */
namespace Zor.Ingame.Core;

public interface IObjectPool<T>
    where T : PoolableObject
{
    T Spawn();

    T GetObject(int poolID);

    void DeSpawn(T obj);

    void DeSpawn(int poolIdx);

    void DespawnAll();
}
