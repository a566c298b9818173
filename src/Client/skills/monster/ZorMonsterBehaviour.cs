namespace Zor.Ingame;

/// <summary>
/// What the behaviours on a monster's template share: the model controller beside them, the monster it drives,
/// the hero's distance, the chase switch and the thrown pack. The behaviours use the skill base for its caster
/// only: the factory never makes them and they never receive a cast.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public abstract class ZorMonsterBehaviour : ZorBaseSkill
{
    [NotCopied] public ZorCharModelController? chrModel;
    [NotCopied] int casterUid = -1;

    protected override void Start() => BeginLife(deferred: false);

    /// <summary>
    /// Starts the behaviour for the monster its model now serves: at the model's first start, and again when a
    /// model kept from a killed monster comes back for a new one. Nothing of an earlier life runs on or carries
    /// over. A deferred start waits a frame, as a new model's first start does, so that the monster is placed first.
    /// </summary>
    public void BeginLife(bool deferred)
    {
        StopAllRoutines();
        ResetLife();
        chrModel = GetComponent<ZorCharModelController>();
        skillCaster = chrModel.OrNull()?.Owner;
        casterUid = skillCaster?.uID ?? -1;
        StartRoutine(deferred ? AfterAFrame(process()) : process());
    }

    static System.Collections.IEnumerator AfterAFrame(System.Collections.IEnumerator body)
    {
        yield return null;
        while (body.MoveNext())
            yield return body.Current;
    }

    /// <summary>Clears what a behaviour keeps of one monster's life, before that life begins.</summary>
    protected virtual void ResetLife() { }

    protected abstract System.Collections.IEnumerator process();

    /// <summary>The monster, while it is still the one this model was spawned for.</summary>
    protected ZorChar? Caster => skillCaster is { isAvailable: true } caster && caster.uID == casterUid ? caster : null;

    /// <summary>The monster while it lives: a dying one starts nothing new.</summary>
    protected ZorChar? LiveCaster => Caster is { IsLive: true } caster ? caster : null;

    /// <summary>The way from the monster to the hero and its length; false without a hero.</summary>
    protected static bool ToHero(ZorChar caster, out Vector3 direction, out float distance)
    {
        direction = Vector3.Zero;
        distance = 0f;
        if (caster.Manager.OrNull()?.MyChar() is not { } hero)
            return false;
        direction = hero.GetPos() - caster.GetPos();
        distance = direction.Length();
        return true;
    }

    /// <summary>Queues one pack from this object's place along the direction, as hard as the monster's attack.</summary>
    protected void Throw(ZorChar caster, int packId, Vector3 direction)
    {
        if (ZorGame.Main.OrNull()?.ProjMgr.OrNull() is not { } projectiles)
            return;
        projectiles.ReserveAddLocal(new EffectParam(packId, new SkillUseParam
        {
            ownerID = caster.uID,
            targetID = -1,
            skillID = packId,
            pos = Node.Position,
            shotAngle = LookAngles(direction),
            damage = caster.Mobdata.mobAtt,
            teamID = caster.TeamID,
        })
        { puID = -1 });
    }

    /// <summary>The Euler angles, in degrees in [0, 360), of a rotation that looks along the direction with world up as up.</summary>
    public static Vector3 LookAngles(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f)
            return Vector3.Zero;
        var d = Vector3.Normalize(direction);
        var yaw = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
        var pitch = -MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * MathX.Rad2Deg;
        return new Vector3(Wrap(pitch), Wrap(yaw), 0f);
    }

    static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
#pragma warning restore IDE1006
