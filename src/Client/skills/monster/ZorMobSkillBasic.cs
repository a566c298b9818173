/*
 * Fires a fixed number of packs on a timer, without looking for the hero or measuring a distance.
 * Pack, pace and damage come from the constants here and not from the monster's data. The routine
 * ends early, for the rest of this life, once the monster or the projectile manager is missing.
 */
using System.Collections;

namespace Zor.Ingame;

/// <summary>A fixed shooter: fifteen shots of pack 9030 along its model's facing, one every two seconds, then rest.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorMobSkillBasic : ZorMonsterBehaviour
{
    public const int PackId = 9030;
    public const int Shots = 15;
    public const float Interval = 2f;
    public const float Damage = 1000f;

    /// <summary>
    /// The shots leave at about 0, 2, 4 and so on up to 28 seconds.
    /// </summary>
    protected override IEnumerator process()
    {
        for (var i = 0; i < Shots; i++)
        {
            if (Caster is not { } caster || ZorGame.Main.OrNull()?.ProjMgr.OrNull() is not { } projectiles)
                yield break;
            // Read anew for each shot, so the aim follows the model as it turns; without a render
            // object this node's own rotation is used.
            var facing = chrModel.OrNull()?.RenderObject.OrNull()?.Rotation ?? Node.Rotation;
            projectiles.ReserveAddLocal(new EffectParam(PackId, new SkillUseParam
            {
                ownerID = caster.uID,
                targetID = -1,
                skillID = PackId,
                pos = Node.Position,
                shotAngle = Rotation.ToEuler(facing),
                damage = Damage,
                teamID = caster.TeamID,
            })
            { puID = -1 });
            yield return Wait.Seconds(Interval);
        }
    }
}
#pragma warning restore IDE1006
