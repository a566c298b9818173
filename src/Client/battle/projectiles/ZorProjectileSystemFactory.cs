/*
 * Turns each spawn request into a placed, scaled and turned object before the other subsystems
 * read the projectile. OnAdd applies the hero's range stat to the skill parameter, then
 * SetupProjectile resolves owner, team and pack, takes an object and gives it its final transform.
 * Life, move and collision depend on the pack, object and shot position left here, so this
 * subsystem has to run first. The skill parameter is changed in place and stays with the
 * projectile, where links and stat refreshes read it later.
 */
using System.Globalization;
using Zor.Ingame;
using Zor.Ingame.Core;

namespace Zor;

/// <summary>Gives each projectile its uid, owner, pack, template object, size, angle, position and sound.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorProjectileSystemFactory : ZorProjectileManager.SubSystem
{
    public readonly IDGen idGen = new();

    ZorProjectileManager Manager => (ZorProjectileManager)MyManager;

    public override void OnAdd(ZorProjectile proj, EffectParam param)
    {
        proj.param = param;
        var skill = param.skillParam;
        // Kept before the range stat because links are built from originalScale and get the stat
        // at their own spawn. Spawning one SkillUseParam instance twice would take the already
        // ranged scale as the original, so each spawn needs its own.
        skill.originalScale = skill.scale;
        var mgr = Manager;
        if (mgr.MyChar is { } hero && hero.uID == skill.ownerID)
        {
            if (mgr.Links.IngameStat is { } stat)
            {
                skill.scale = new Vector3(stat.GetRange(skill.scale.X, skill.skillID), stat.GetRange(skill.scale.Y, skill.skillID),
                    stat.GetRange(skill.scale.Z, skill.skillID));
            }
            else
            {
                Debug.LogWarning("Stat Manager is null");
            }
        }
        SetupProjectile(proj, param);
    }

    void SetupProjectile(ZorProjectile proj, EffectParam param)
    {
        var skill = param.skillParam;
        var mgr = Manager;
        MainContainer.BindUid(idGen.newPUID(), proj.poolIdx);
        proj.ownerUID = skill.ownerID;
        proj.targetUID = skill.targetID;
        var owner = FindOwner(skill);
        proj.teamID = owner?.TeamID ?? skill.teamID;
        // Links and later readers see the team even when the owner goes first.
        skill.teamID = proj.teamID;
        proj.skillID = skill.skillID;

        var ep = ClientStaticData.EffectPackDatas[param.effPackID];
        if (ep is null)
        {
            Debug.LogError("cannot found EffPackID " + param.effPackID.ToString(CultureInfo.InvariantCulture));
            // With no pack the projectile stays without an object, and its lifetime starts from 0.
            return;
        }
        proj.ep = ep;
        var made = ZorResourceManager.GetProjectile(ep.rscname ?? "");
        if (!made)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "resource is null ID :  {0}  owner ID : {1}  Name : {2}",
                param.effPackID, skill.ownerID, ep.rscname));
            // Without an object the pack still lives out its lifetime, but move and collision
            // leave it alone.
            return;
        }
        var node = made!;
        var templateScale = node.LocalScale;
        node.SetParent(mgr.Node, keepWorldPlace: false);
        node.Rotation = Quaternion.Identity;
        node.Position = skill.pos;
        proj.visualObject = node;
        proj.transform = node;

        Vector3 packScale = ep.trans.scale;
        // A pack scale of about zero on all axes counts as unset; used as it is, it would shrink
        // the product below to nothing.
        if (packScale.LengthSquared() < 1e-10f)
            packScale = Vector3.One;
        var ownerModel = (owner?.Model).OrNull() is { } m ? m.Node : null;
        // Factors multiply per axis: pack 2, template 0.5, skill 1.5 and an owner model of 2 give
        // 3.
        var size = packScale * templateScale * skill.scale;
        if (ownerModel != null)
            size *= ownerModel.LocalScale;
        node.LocalScale = size;

        Vector3 angle;
        // A link angle is final: neither the pack's own rotation nor the owner's facing is added.
        // Otherwise the parts add up, so a shot yaw of 90, a roty of 15 and an owner facing 30
        // give 135 degrees.
        if (ep.link_rot)
            angle = skill.linkShotAngle;
        else
        {
            angle = skill.shotAngle + new Vector3(ep.move.rotx, ep.move.roty, 0f);
            if (ep.char_rot && ownerModel != null)
                angle += Rotation.ToEuler(ownerModel.LocalRotation);
        }
        proj.shotAngle = angle;
        node.Rotation = Rotation.Euler(angle);

        Vector3 offset = ep.trans.pos;
        // The offset turns with the owner, so a pack offset along +Z appears in front of the model
        // whichever way it faces.
        if (ep.char_rot && ownerModel != null)
            offset = Vector3.Transform(offset, ownerModel.LocalRotation);
        node.Position = skill.pos + offset;
        // Read after the offset is applied: flight starts here, and an expiring pack without a
        // node puts its end link here.
        proj.shotPos = node.Position;
        proj.targetPos = skill.targetPos;

        if (ep.sound.key is { Length: > 0 } key && ZorSoundManager.IsInit && ZorSoundManager.Instance.OrNull() is { } sound)
        {
            if (ep.sound.loop)
                sound.PlaySoundLoop(node, key, ep.sound.vol, 0);
            else
                sound.PlaySound(key, ep.sound.vol, 0);
        }
    }

    /// <summary>
    /// A null owner is a normal result: the caller then uses the cast's team and leaves out the
    /// owner's scale and facing.
    /// </summary>
    ZorChar? FindOwner(SkillUseParam skill)
    {
        if (skill.ownerID == -1 || Manager.CharMgr.OrNull() is not { } chars)
            return null;
        // A cast that carries its team may outlive its caster quietly; one without must have its owner.
        return skill.teamID != ZorConst.UnknownTeamID ? chars.FindItem(skill.ownerID) : chars.GetItem(skill.ownerID);
    }

    /// <summary>
    /// The looped sound is keyed by the node, so this needs visualObject, which Reset clears.
    /// </summary>
    public override void OnBeforeRemove(ZorProjectile proj)
    {
        if (proj.visualObject.OrNull() is { } node && ZorSoundManager.IsInit)
            ZorSoundManager.Instance.OrNull()?.StopSoundLoop(node, 0.1f);
    }

    public void ReserveRemove(ZorProjectile proj) => MainContainer.Remove_reserve(proj);
}
#pragma warning restore IDE1006
