namespace Zor;

/// <summary>Arms the trigger controller of every pack that collides with characters or gimmicks.</summary>
public class ZorProjectileSystemCollision : ZorProjectileManager.SubSystem
{
    public override void OnAdd(ZorProjectile proj, EffectParam param)
    {
        if (proj.ep is not { } ep || proj.visualObject is not { } node || !node)
            return;
        var controller = node.GetComponent<ZorProjectileCollisionController>();
        if (!ep.col_ch && !ep.col_gm)
        {
            // The controller stays on the pooled object; it must not act for a pack that does not collide.
            if (controller)
                controller!.Disarm();
            return;
        }
        controller = controller.OrNull() ?? node.AddComponent<ZorProjectileCollisionController>();
        controller.Arm(proj, ep, (ZorProjectileManager)MyManager);
    }
}
