using Zor.Ingame;
using Zor.Ingame.Core;

namespace Zor;

/// <summary>
/// One live effect pack on the battlefield: a pooled entity holding a pooled template object. Activation and
/// deactivation both hand the object back to its pool, so a reused projectile never shows an old life's object.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class ZorProjectile : PoolableObject
{
    public EffectParam param = new();

    /// <summary>The owner's team, or the cast's when the owner is gone; <see cref="ZorConst.UnknownTeamID"/> without either.</summary>
    public int teamID = ZorConst.UnknownTeamID;
    public float _Size = 1f;
    public int ProtoID = -1;
    public int Lv;
    public int skillID;
    public int ownerUID = -1;
    public int targetUID = -1;
    public EffectData? ep;
    public Node? visualObject;
    public Node? transform;
    public Vector3 shotPos;

    /// <summary>The final spawn angle, Euler degrees.</summary>
    public Vector3 shotAngle;
    public Vector3 targetPos;

    public override void OnActivate() => Reset();

    public override void OnInActivate() => Reset();

    public override void Reset()
    {
        transform = null;
        ep = null;
        ProtoID = -1;
        Lv = 0;
        if (visualObject != null)
        {
            var held = visualObject;
            visualObject = null;
            if (held && ZorResourceManager.IsInit)
                ZorResourceManager.Instance.Projectile.ReturnObjectToPool(held);
        }
    }

    public override string ToString() => "ZorProjectile " + uID.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
#pragma warning restore IDE1006
