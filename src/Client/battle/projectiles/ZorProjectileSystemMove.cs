/*
 * Advances projectiles from a flight record that OnAdd builds out of the pack, shot angle and shot
 * position, and that lasts until removal or Flush. Each step walks a snapshot of the records, and
 * Step picks one mode: chase first, then helix, then straight flight, which homing may steer
 * beforehand. The record's pos is the source and the node only receives it, so code that moves a
 * projectile from outside must set pos as well. Hits and stat changes steer later steps by writing
 * vec.
 */
using Zor.Ingame.Core;

namespace Zor;

/// <summary>
/// Flies projectiles: straight with gravity and acceleration, homing, helix and chase. Distances are per fixed
/// step and not scaled by its duration; the homing, chase and helix timers are.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorProjectileSystemMove : ZorProjectileManager.SubSystem
{
    readonly Dictionary<ZorProjectile, moveComp> records = new(ReferenceEqualityComparer.Instance);

    // Snapshot of the records for one step: a homing turn may not change the table, but a skill may meanwhile.
    readonly List<moveComp> walk = [];

    /// <summary>One timer for every projectile homing on the hero: they look for enemies again once it passes 1 s.</summary>
    public float toCharacterTime;

    ZorProjectileManager Manager => (ZorProjectileManager)MyManager;

    public moveComp? Find(ZorProjectile proj) => records.GetValueOrDefault(proj);

    public IReadOnlyDictionary<ZorProjectile, moveComp> Records => records;

    public void Flush() => records.Clear();

    /// <summary>
    /// Needs the factory's work done first. Without a pack the record is still stored, but needMove
    /// stays false and nothing flies.
    /// </summary>
    public override void OnAdd(ZorProjectile proj, EffectParam param)
    {
        var ep = proj.ep;
        var record = new moveComp { proj = proj, transform = proj.transform };
        records[proj] = record;
        if (ep is null)
            return;
        record.speed = ep.move.speed;
        if (Manager.IsHeroOwned(proj) && Manager.Links.IngameStat is { } stat)
            record.speed = stat.GetProjectileSpd(record.speed);
        record.pos = record.startPos = record.chaseStartPos = proj.shotPos;
        record.targetPos = proj.targetPos;
        // Without its object a pack has nothing to fly.
        record.needMove = ep.move.on && proj.transform != null;
        record.gravity = ep.move.gravity;
        record.maxDistance = ep.move.maxDistance;
        record.updateSpeed = ep.move.updateSpeed;
        // Forward is +Z turned by the shot angle: yaw 90 at speed 0.5 gives (0.5, 0, 0).
        // originalVec keeps this spawn velocity as the base for acceleration.
        record.vec = record.originalVec = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(proj.shotAngle)) * record.speed;
        if (proj.targetUID != -1 && Manager.CharMgr.OrNull()?.FindItem(proj.targetUID) is { Model: { } model } && model)
            record.target = model.Node;
        record.helix = ep.helix.on;
        record.helixStartAngle = ep.helix.startAngle;
        record.addTime = ep.helix.addTime;
        record.addAngle = ep.helix.addAngle;
        record.homing = ep.homing.on;
        record.homingBoost = ep.homing.boost;
        record.homingRandom = ep.homing.random;
        record.rotSpeed = ep.homing.rotSpeed;
        record.chase = ep.chase.on;
        record.chaseTime = ep.chase.time;
    }

    public override void OnBeforeRemove(ZorProjectile proj) => records.Remove(proj);

    public override void SubSystemUpdate(float delta)
    {
        walk.Clear();
        walk.AddRange(records.Values);
        for (var i = 0; i < walk.Count; i++)
        {
            var record = walk[i];
            // Checked for each record, because the snapshot can still hold a projectile removed
            // earlier in the same walk.
            if (record.proj is not { isAvailable: true } proj || !record.needMove)
                continue;
            try
            {
                Step(proj, record, delta);
            }
            catch (Exception exception)
            {
                // A pack that throws is logged and the others still move.
                Debug.LogError(exception.ToString());
            }
        }
        walk.Clear();
    }

    /// <summary>
    /// Chase and helix return early, so acceleration, the distance limit and the random-move delay
    /// apply only to straight and homing flight.
    /// </summary>
    void Step(ZorProjectile proj, moveComp record, float delta)
    {
        if (record.chase)
        {
            ChaseStep(record, delta);
            return;
        }
        if (record.helix)
        {
            HelixStep(record, delta);
            return;
        }
        if (record.homing)
            HomingStep(proj, record, delta);
        if (proj.ep!.hitRandomMove.type != 0)
            record.hitRandomMoveCurDuration += delta;
        // Acceleration adds a fixed share of the spawn velocity: at speed 0.5 and updateSpeed 0.1,
        // the steps cover 0.55, 0.6, 0.65.
        if (record.updateSpeed != 0f)
            record.vec += record.originalVec * record.updateSpeed;
        record.pos += record.vec;
        Place(record);
        // Gravity acts after the move, so it first shows one step later: with -0.01 and a level
        // shot, heights run 0, -0.01, -0.03.
        if (record.gravity != 0f)
            record.vec.Y += record.gravity;
        // Measures the straight line from the start, not the path flown; 0 means no limit. The end
        // link belongs to lifetime expiry and is not queued here.
        if (record.maxDistance > 0f && Vector3.Distance(record.startPos, record.pos) >= record.maxDistance)
            Manager.RemoveItem(proj);
    }

    static void Place(moveComp record)
    {
        if (record.transform.OrNull() is { } node)
            node.Position = record.pos;
    }

    /// <summary>
    /// Places the pack by the share of chaseTime elapsed, not by speed: after 0.5 s of 2 s it is a
    /// quarter of the way. The goal is read anew each step, so a moving target is still met at the
    /// end, and targetPos takes over if the target is lost. A time of 0 or less jumps straight to
    /// the goal.
    /// </summary>
    static void ChaseStep(moveComp record, float delta)
    {
        record.acctime += delta;
        var t = record.chaseTime <= 0f ? 1f : Math.Clamp(record.acctime / record.chaseTime, 0f, 1f);
        var goal = record.target.OrNull() is { } target ? target.Position : record.targetPos;
        record.pos = record.chaseStartPos + (goal - record.chaseStartPos) * t;
        Place(record);
        if (record.gravity != 0f)
            record.vec.Y += record.gravity;
    }

    /// <summary>
    /// Here acctime is the distance from startPos, not a time. With addTime 2 and addAngle 3, one
    /// second puts the pack 2 units out, turned 90 degrees past its start angle.
    /// </summary>
    static void HelixStep(moveComp record, float delta)
    {
        record.acctime += record.addTime * delta;
        record.accAngle += record.addAngle * delta;
        var turn = Rotation.AngleAxis(record.accAngle * 30f + record.helixStartAngle, Vector3.UnitY);
        var held = record.proj?.transform;
        var forward = held != null && held ? Vector3.Transform(Vector3.UnitZ, held.Rotation) : Vector3.UnitZ;
        record.pos = record.startPos + Vector3.Transform(forward * record.acctime, turn);
        Place(record);
        if (record.gravity != 0f)
            record.vec.Y += record.gravity;
    }

    void HomingStep(ZorProjectile proj, moveComp record, float delta)
    {
        var chars = Manager.CharMgr.OrNull();
        if (record.isMyChr)
        {
            if (toCharacterTime < 1f)
                toCharacterTime += delta;
            // A pack following the hero lets go only when mobs exist; the search below then picks
            // an enemy or falls back to the hero and restarts the timer.
            if (toCharacterTime >= 1f && chars != null && chars.CountTeam(ZorConst.Local_TeamMob) > 0)
                record.target = null;
        }
        // A target whose model went back to its pool is gone.
        if (record.target != null && (!record.target || !record.target.ActiveInHierarchy))
            record.target = null;
        if (record.target == null && chars != null)
        {
            var hero = chars.MyChar();
            // The random search is centred on the pack, the nearest one on the hero, or on the
            // pack when the hero has no model.
            var found = record.homingRandom
                ? chars.GetRandomEnemyWithBox(proj.teamID, record.pos, 7f)
                : chars.GetNearstEnemyWithBox(proj.teamID, (hero?.Model).OrNull() is { } heroModel ? heroModel.Node.Position : record.pos);
            if ((found?.Model).OrNull() is { } model)
            {
                record.target = model.Node;
                record.isMyChr = false;
            }
            else
            {
                record.target = (hero?.Model).OrNull() is { } m ? m.Node : null;
                record.isMyChr = true;
                toCharacterTime = 0f;
            }
        }
        if (record.target.OrNull() is { } goal)
        {
            // Steering is horizontal only. Dropping Y also discards the gravity added after the
            // last move, so fall speed does not build up while there is a target.
            var flat = new Vector3(record.vec.X, 0f, record.vec.Z);
            var length = flat.Length();
            var to = goal.Position - record.pos;
            to.Y = 0f;
            // Normalizing a zero vector gives NaN, so a pack without horizontal speed, or right
            // above or below its goal, is not turned.
            if (length > 1e-6f && to.LengthSquared() > 1e-10f)
            {
                var from = flat / length;
                var want = Vector3.Normalize(to);
                // Rounding can push the dot product just past 1, where Acos returns NaN.
                var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, want), -1f, 1f));
                // Limits the turn without overshooting: 2 radians per second over 0.02 s allows
                // 0.04 radians. The speed is put back through length.
                var step = Math.Min(angle, record.rotSpeed * delta);
                // Positive yaw turns +Z toward +X, which is a turn about +Y.
                var sign = from.Z * want.X - from.X * want.Z >= 0f ? 1f : -1f;
                var turned = Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.UnitY, sign * step));
                record.vec = turned * length;
                Look(record);
            }
            else
            {
                record.vec = flat;
            }
        }
        // Added per step, not per second, with or without a target: 20 steps raise the turn rate
        // by 1 radian per second.
        if (record.homingBoost)
            record.rotSpeed += 0.05f;
    }

    /// <summary>
    /// Turns only the node. A near-zero vec has no direction, so the old rotation stays.
    /// </summary>
    internal static void Look(moveComp record)
    {
        if (record.transform.OrNull() is { } node && record.vec.LengthSquared() > 1e-12f)
            node.Rotation = Rotation.LookRotation(record.vec, Vector3.UnitY);
    }
}
#pragma warning restore IDE1006
