/*
 * Receives trigger callbacks for one projectile and decides which contacts count. Arm must run
 * first: it copies the pack's settings here, and Ready then gates each callback. Enter and stay
 * contacts pass the tag and IsHitTarget checks before ZorBattleLogic.ProcessChar; blocks go to
 * ProcessGimmick. That logic writes back to piercing_cnt and collision, so a hit can switch this
 * controller off in the middle of a callback.
 */
using Zor.Ingame;

namespace Zor;

/// <summary>
/// The trigger side of a colliding projectile: contacts with characters become hits, shields and gimmicks end
/// or use up the pack. Armed by the projectile manager at every spawn; it stays on the pooled object between uses.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorProjectileCollisionController : Script, ITriggerListener
{
    public const string TagShield = "Shield";
    public const string TagChar = "Char";
    public const string TagPlayer = "Player";
    public const string TagBlock = "Block";
    public const string TagBlockGround = "BlockGround";

    public ZorProjectile? proj;
    public IFF_OPTION iffOption;

    /// <summary>Hits left.</summary>
    public int piercing_cnt;

    /// <summary>Contacts are handled; false once the piercing is used up.</summary>
    public bool collision;
    public int hitLink;
    public int lastHitLink;

    /// <summary>Seconds; 0 means no hits while staying inside.</summary>
    public float stayUpdateTime;
    public float elaspedUpdateTime;
    public EffectData? effectPack;

    public ZorProjectileManager? Manager { get; private set; }

    /// <summary>
    /// Overwrites the hit count, timer and flags left by the previous use; a field added to this
    /// class for one flight must be set here too.
    /// </summary>
    internal void Arm(ZorProjectile projectile, EffectData ep, ZorProjectileManager mgr)
    {
        proj = projectile;
        Manager = mgr;
        effectPack = ep;
        collision = true;
        hitLink = ep.hitlink;
        lastHitLink = ep.lasthitlink;
        iffOption = (IFF_OPTION)ep.iff;
        piercing_cnt = ep.piercing;
        elaspedUpdateTime = 0f;
        // A positive cooldown is raised to at least 0.2 s: 0.05 becomes 0.2 and 0.5 stays. Zero or
        // less turns stay hits off.
        stayUpdateTime = ep.duplicationHitCoolTime > 0f ? Math.Max(ep.duplicationHitCoolTime, 0.2f) : 0f;
    }

    /// <summary>
    /// Manager is kept; clearing the other three is enough to make Ready false.
    /// </summary>
    internal void Disarm()
    {
        collision = false;
        proj = null;
        effectPack = null;
    }

    /// <summary>
    /// The callbacks rely on this for their null-forgiving use of proj and effectPack, so test it
    /// before touching either.
    /// </summary>
    bool Ready => collision && proj is { isAvailable: true } && effectPack is not null;

    public bool IsHitTarget(ZorCharModelController target)
    {
        if (proj is null || target.Owner is not { } chr)
            return false;
        // For an owner with uid 5 on team 700, a teammate with uid 6 matches Freind and
        // MeAndFreind, but not Me or Enemy. None matches nobody.
        return iffOption switch
        {
            IFF_OPTION.Me => chr.uID == proj.ownerUID,
            IFF_OPTION.Freind => chr.uID != proj.ownerUID && chr.TeamID == proj.teamID,
            IFF_OPTION.MeAndFreind => chr.TeamID == proj.teamID,
            IFF_OPTION.Enemy => chr.TeamID != proj.teamID,
            _ => false,
        };
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!Ready)
            return;
        var ep = effectPack!;
        var tag = other.Node.Tag;
        // A shield stops only projectiles from outside the player's team, and removes them
        // whatever piercing is left.
        if (ep.col_ch && !ep.overshield && tag == TagShield && proj!.teamID != Ingame.Core.ZorConst.Local_TeamPlayer)
        {
            Manager!.RemoveItem(proj);
            return;
        }
        if (ep.col_ch && (tag == TagChar || tag == TagPlayer))
        {
            if (!TryTarget(other, out var model, out var owner))
                return;
            if (IsHitTarget(model))
            {
                ZorBattleLogic.ProcessChar(this, owner, 0f);
                // Applied whether or not ProcessChar counted the hit, so a target that left and
                // came back is slowed again.
                Slow(owner, ep, ep.hitmovespeed.reduceSpeedFactor);
                // proj is read again because the hit may have ended the projectile.
                if (ep.hitRandomMove.type > 0 && proj is { isAvailable: true } live)
                    Manager!.UpdateHitRandomMove(live);
            }
        }
        if (ep.col_gm)
        {
            if (tag == TagBlock)
                ZorBattleLogic.ProcessGimmick(this, proj!, other.Node, false);
            else if (tag == TagBlockGround)
                ZorBattleLogic.ProcessGimmick(this, proj!, other.Node, true);
        }
    }

    public void OnTriggerStay(Collider other)
    {
        if (stayUpdateTime <= 0f || !Ready)
            return;
        // Advances once per callback, so two colliders inside add two steps in one fixed step.
        elaspedUpdateTime += Time.FixedDeltaTime;
        // Kept as it stands once reached: from then on this projectile's stay handling is idle.
        if (elaspedUpdateTime >= stayUpdateTime)
            return;
        var ep = effectPack!;
        var tag = other.Node.Tag;
        if (ep.col_ch && (tag == TagChar || tag == TagPlayer))
        {
            // This return skips the reset below, so the time carries over to the next callback.
            if (!TryTarget(other, out var model, out var owner))
                return;
            if (IsHitTarget(model))
                ZorBattleLogic.ProcessChar(this, owner, elaspedUpdateTime);
        }
        // The time has been handed to ProcessChar, or the contact was not a target; either way
        // counting starts again.
        elaspedUpdateTime = 0f;
    }

    public void OnTriggerExit(Collider other)
    {
        if (!Ready || !effectPack!.col_ch || other.Node.Tag != TagChar)
            return;
        if (!TryTarget(other, out _, out var owner))
            return;
        // Factor 0 lifts the slow. The hero needs no case here, since Slow skips him.
        Slow(owner, effectPack, 0f);
    }

    // The slow ends on leaving whichever pack set it.
    static void Slow(ZorChar owner, EffectData ep, float factor)
    {
        // Tests the pack's own factor, not the argument, so the lifting call with 0 still passes.
        // A pack grade of 2 slows grades up to 2 and leaves 3 alone.
        if (ep.hitmovespeed.reduceSpeedFactor > 0f && !owner.isMyChar() && owner.Mobdata.mobGrade <= ep.hitmovespeed.mobGrade)
            owner.SetReduceSpeed(factor);
    }

    /// <summary>
    /// The character model may sit on a parent of the collider's node. The out values may be null
    /// on false, so use them only after true.
    /// </summary>
    static bool TryTarget(Collider other, out ZorCharModelController model, out ZorChar owner)
    {
        model = other.GetComponentInParent<ZorCharModelController>()!;
        owner = model.OrNull()?.Owner!;
        if (model && owner is not null)
            return true;
        Debug.FilterLog("battle", "target or owner is missing : " + other.Node.Name);
        return false;
    }
}
#pragma warning restore IDE1006
