using Zor.Ingame.Core;

namespace Zor;

/// <summary>When each target may be hit again by each projectile.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorProjectileSystemCheckID : ZorProjectileManager.SubSystem
{
    public readonly SubContainer<ZorProjectile, CheckIDComponent> subContainer = new();

    public override void OnAdd(ZorProjectile proj, EffectParam param) => subContainer.ShadowSpawn(proj).hitIdList.Clear();

    /// <summary>
    /// Whether the target must not be hit now. Its repeat time counts down only by what the caller passes: 0 on
    /// entering, the stay time gathered while staying inside.
    /// </summary>
    public bool Contain(ZorProjectile? key, int id, float deltaTime)
    {
        if (key?.ep is not { } ep || subContainer.Find(key) is not { } record)
            return false;
        var list = record.hitIdList;
        if (list.TryGetValue(id, out var left))
        {
            if (ep.duplicationHitCoolTime <= 0f)
                return true;
            left -= deltaTime;
            list[id] = left;
            if (left > 0f)
                return true;
        }
        list[id] = ep.duplicationHitCoolTime;
        return false;
    }

    public sealed class CheckIDComponent : BaseComponent
    {
        /// <summary>Character uid to the seconds left before it can be hit again.</summary>
        public readonly Dictionary<int, float> hitIdList = [];

        public override void Reset() { }
    }
}
#pragma warning restore IDE1006
