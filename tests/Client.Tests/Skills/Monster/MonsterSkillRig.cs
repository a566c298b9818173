using Zor.Client.Tests.Skills.Core;
using Zor.EnumType;
using Zor.Ingame;

namespace Zor.Client.Tests.Skills.Monster;

/// <summary>
/// The skill fixture with the game's monster skill classes: the hero at the origin, a monster with an attack of
/// 200 four units ahead of it facing it, and still packs that last ten seconds unless a test gives them more.
/// </summary>
public sealed class MonsterSkillRig : IDisposable
{
    public const int Att = 200;

    public readonly SkillFixture Sk = new();
    public readonly ZorChar Hero;
    public readonly ZorChar Mob;

    public MonsterSkillRig(Vector3? mobAt = null)
    {
        MonsterSkills.Register();
        Hero = Sk.Fx.Battle.AddHero();
        Mob = AddMob(mobAt ?? new Vector3(0, 0, 4));
        Face(180);
    }

    public EngineScope Engine => Sk.Fx.Engine;

    public IEnumerable<ZorProjectile> Live => Sk.Live;

    public ZorChar AddMob(Vector3 at, int att = Att)
    {
        var mob = Sk.Fx.Battle.AddSlime(at, hp: 1000);
        mob.Mobdata.mobAtt = att;
        return mob;
    }

    /// <summary>A still pack that lasts, unless edited.</summary>
    public EffectData Pack(int id, Action<EffectData>? edit = null) =>
        Sk.Fx.Pack(id, p =>
        {
            p.move.on = false;
            p.lifetime = 10f;
            p.col_ch = false;
            edit?.Invoke(p);
        });

    public static void Skill(int id, LevelData level) =>
        ClientStaticData.SkillDatas[id] = new SkillData { Id = id, Name = "Test" + id, SkillType = SkillType.Monster, Levels = [level] };

    public void Face(float yaw) => Mob.Model!.SetLocalAngle(yaw);

    public void Cast(int skillId, ZorChar? caster = null) => Sk.Skills.UseSkill(caster ?? Mob, skillId, 1);

    public ZorProjectile[] Of(int packId) => [.. Live.Where(p => p.param.effPackID == packId).OrderBy(p => p.uID)];

    /// <summary>The yaw of each live pack of an id relative to a heading, in (-180, 180], in spawn order.</summary>
    public float[] Yaws(int packId, float heading = 0) => [.. Of(packId).Select(p => Relative(p.shotAngle.Y - heading))];

    /// <summary>Where each live pack of an id stands relative to the caster's place.</summary>
    public Vector3[] Places(int packId, Vector3 from) => [.. Of(packId).Select(p => Round(p.shotPos - from))];

    /// <summary>Whether any cast object is left under the skill factory.</summary>
    public bool CastsLeft => Sk.Skills._Factory!.Node.Children.Any();

    public static float Relative(float degrees)
    {
        var d = MathF.Round(degrees) % 360;
        if (d > 180)
            d -= 360;
        if (d <= -180)
            d += 360;
        return d;
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    public void Dispose() => Sk.Dispose();
}
