namespace Zor.Ingame.Core;

/// <summary>An entity a pool hands out and takes back.</summary>
public interface IPoolableObject
{
    int poolIdx { get; }

    int uID { get; }

    bool isAvailable { get; }

    void Activate(int idx);

    void InActivate();

    void OnActivate();

    void OnInActivate();
}
