namespace Zor.Ingame.Core;

/// <summary>
/// Base of every pooled battle entity. <see cref="isAvailable"/> means in use, despite its name; the uid stays
/// bound to the object after it goes back to the pool until the container binds a new one.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public abstract class PoolableObject : IPoolableObject
{
    int _poolIdx;
    bool _isAvailable;
    int _uID = -1;

    public virtual int poolIdx => _poolIdx;

    public virtual int uID => _uID;

    public virtual bool isAvailable => _isAvailable;

    /// <summary>Set by the container when it binds a uid.</summary>
    internal void SetUid(int uid) => _uID = uid;

    public virtual void Activate(int idx)
    {
        _poolIdx = idx;
        _isAvailable = true;
        OnActivate();
    }

    public virtual void InActivate()
    {
        _isAvailable = false;
        OnInActivate();
    }

    public abstract void OnActivate();

    public abstract void OnInActivate();

    public abstract void Reset();
}
#pragma warning restore IDE1006
