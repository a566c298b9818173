using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// What every monster skill shares: the capture of the caster's place and facing at the start of the cast, the
/// player as the only target, the building of packs from what the cast took of its caster (uid, team and attack,
/// so a caster that dies or whose pooled slot is taken again mid-cast changes nothing), and the shapes the
/// families use: random points round the player, fans, turns and the test that a followed emitter still flies.
/// The routines go on after the caster's death; only a step that needs the caster's own model stops them.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public abstract class ZorMobSkill : ZorBaseSkill
{
    /// <summary>Seconds between two looks at a followed shot.</summary>
    protected const float FollowPoll = 0.05f;

    /// <summary>The most looks, or rings, a follower takes before it lets its emitter go.</summary>
    protected const int MaxFollow = 99999;

    /// <summary>The shortest pause before a ring, seconds.</summary>
    protected const float MinRingPause = 0.01f;

    protected enum Capture
    {
        Nothing,
        Position,
        PositionAndFacing,
    }

    /// <summary>What <see cref="Active"/> writes into the use parameter.</summary>
    protected virtual Capture Captures => Capture.PositionAndFacing;

    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        if (Captures != Capture.Nothing)
            skillUseParam.pos = caster.GetPos();
        if (Captures == Capture.PositionAndFacing)
            skillUseParam.shotAngle = caster.Model.OrNull()?.GetLookAngle() ?? Vector3.Zero;
        StartSkillRoutine(Run());
    }

    /// <summary>The class's routine, started by <see cref="Active"/>.</summary>
    protected abstract IEnumerator Run();

    /// <summary>Gives the skill a fresh use parameter and casts it on the player; with no id it finds no level and stops.</summary>
    public void Skill()
    {
        SetSkillUseParam(new SkillUseParam());
        if (Player is { } player)
            Active(0, player);
    }

    protected ZorProjectileManager? Projectiles => Manager.OrNull()?.ProjMgr.OrNull();

    /// <summary>The player's character while it is in play.</summary>
    protected ZorChar? Player => Manager.OrNull()?.CharMgr.OrNull()?.MyChar();

    /// <summary>The player's character, only when it has a model.</summary>
    protected ZorChar? PlayerWithModel => Player is { } player && player.Model != null ? player : null;

    protected Vector3 CapturedPos => skillUseParam.pos;

    protected Vector3 CapturedFacing => skillUseParam.shotAngle;

    /// <summary>The caster's model while the caster is still the one that cast; a pooled slot taken again is not.</summary>
    protected ZorCharModelController? CasterModel =>
        skillCaster != null && skillCaster.isAvailable && skillCaster.uID == casterUID ? skillCaster.Model.OrNull() : null;

    /// <summary>The caster's facing now, or the captured one once the caster is gone.</summary>
    protected Vector3 FacingNow => CasterModel.OrNull()?.GetLookAngle() ?? CapturedFacing;

    /// <summary>The world position of the caster's model, or the captured place once the caster is gone.</summary>
    protected Vector3 ModelPosNow => CasterModel.OrNull() is { } model ? model.Node.Position : CapturedPos;

    /// <summary>
    /// The caster's attack at a percent, as the cast took it. A fraction of a percent counts as the table writes it
    /// (0.7, not the float's 0.69999999), and only the product is truncated.
    /// </summary>
    protected int MobAtt(float percent) => (int)(casterAtt * (decimal)percent / 100m);

    /// <summary>A pack of this cast: damage from the level's percent and its scale unless given.</summary>
    protected EffectParam MobPack(int packId, LevelData level, Vector3 pos, Vector3 angle, int targetId, bool withLevel,
        float? damage = null, float? scale = null)
    {
        var pack = NewPack(packId, level, pos, angle, damage ?? MobAtt(level.DamagePercent), targetId);
        if (!withLevel)
            pack.skillParam.skillLevel = 0;
        if (scale is { } s)
            pack.skillParam.scale = new Vector3(s);
        return pack;
    }

    /// <summary>Spawned at the projectile manager's next step.</summary>
    protected void Queue(EffectParam pack) => Projectiles.OrNull()?.ReserveAddLocal(pack);

    /// <summary>Spawned now, so that the skill can follow or steer it.</summary>
    protected ZorProjectile? Create(EffectParam pack) => Projectiles.OrNull()?.AddLocal(pack);

    /// <summary>A point at a random heading and a random distance in [0.1, dist] from where a character stands now.</summary>
    protected static Vector3 RandomPos(ZorChar character, float dist)
    {
        var heading = Rand.Range(0, 360);
        var low = MathF.Min(0.1f, dist);
        var high = MathF.Max(0.1f, dist);
        var r = Rand.Range(low, high);
        return character.GetPos() + Vector3.Transform(Vector3.UnitZ * r, Rotation.Euler(0, heading, 0));
    }

    /// <summary>Euler degrees, each in [0, 360), looking from one point toward another with world up; none for the same point.</summary>
    protected static Vector3 Toward(Vector3 from, Vector3 to)
    {
        var look = to - from;
        return look.LengthSquared() < 1e-12f ? Vector3.Zero : Wrap(Rotation.ToEuler(Rotation.LookRotation(look, Vector3.UnitY)));
    }

    static Vector3 Wrap(Vector3 euler) => new(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));

    static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }

    /// <summary>Forward turned by Euler degrees.</summary>
    protected static Vector3 Direction(Vector3 euler) => Vector3.Transform(Vector3.UnitZ, Rotation.Euler(euler));

    protected static Vector3 Yaw(Vector3 angle, float degrees) => new(angle.X, angle.Y + degrees, angle.Z);

    /// <summary>
    /// The yaw offset of the first of a fan of n packs spaced d degrees: (n - 1) x d / 2 on whole numbers, truncated
    /// toward zero, so four packs 15 apart start at -22.
    /// </summary>
    protected static int FanStart(int n, int spacing) => n > 1 ? (n - 1) * spacing / 2 : 0;

    /// <summary>A character held across waits: once its pooled slot is freed or taken again it is gone.</summary>
    protected readonly struct Target(ZorChar character)
    {
        readonly int uid = character.uID;

        public ZorChar Char => character;

        public bool Here => character.isAvailable && character.uID == uid;
    }

    /// <summary>An emitter followed by its uid and pack id: a pooled slot taken by another pack is not it.</summary>
    protected readonly struct Emitter(ZorProjectile proj, int packId)
    {
        readonly int uid = proj.uID;

        public ZorProjectile Proj => proj;

        public bool Flies => proj.isAvailable && proj.uID == uid && proj.param.effPackID == packId;

        public Vector3 Pos(Vector3 fallback) => proj.transform.OrNull() is { } node ? node.Position : fallback;

        public Vector3 Angles => proj.transform.OrNull() is { } node ? node.EulerAngles : Vector3.Zero;
    }
}
#pragma warning restore IDE1006
