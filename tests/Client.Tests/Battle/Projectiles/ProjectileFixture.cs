/*
 * Sets up a battle with projectiles for the tests beside it and records what the projectiles
 * report. The constructor builds the character fixture, registers the templates, empties the
 * shared static tables and connects the manager to the characters and links. A test then defines
 * packs with Pack, launches them with Fire, and either steps the engine or passes a Body to a
 * Controller. Dispose undoes the static parts, which would otherwise reach the next test.
 */
using Zor.Ingame;
using Zor.OptionStat;

namespace Zor.Client.Tests.Battle.Projectiles;

/// <summary>
/// The character fixture plus a projectile manager, a trigger-ball projectile template ("bolt", with a zig-zag
/// variant) and an effect table filled by each test. The links record what reaches the run logic and screens.
/// </summary>
public sealed class ProjectileFixture : IDisposable
{
    public const float BoltRadius = 0.3f;

    /// <summary>
    /// Made and disposed by this fixture, so tests dispose the outer fixture and not this one.
    /// </summary>
    public readonly BattleFixture Battle;
    public readonly ZorProjectileManager Projectiles;
    public readonly RecordingLinks Links = new();

    public ProjectileFixture(int seed = 1)
    {
        Battle = new BattleFixture(seed);
        // Templates are registered under "pt_" plus the name a pack gives as rscname: "bolt" in a
        // pack finds "pt_bolt". A new template needs the same prefix.
        Resources.Register(ZorResourceManager.ProjectileFolder + "pt_bolt", () => Bolt("bolt", zigZag: false));
        Resources.Register(ZorResourceManager.ProjectileFolder + "pt_zigzag", () => Bolt("zigzag", zigZag: true));
        // The tables are static, so entries left by earlier code are dropped before a test adds
        // its own.
        ClientStaticData.EffectPackDatas.Clear();
        ClientStaticData.SkillDatas.Clear();
        var node = new Node("ProjectileMgr");
        Projectiles = node.AddComponent<ZorProjectileManager>();
        Projectiles.CharMgr = Battle.Chars;
        Projectiles.Links = Links;
    }

    public EngineScope Engine => Battle.Engine;

    public ZorCharManager Chars => Battle.Chars;

    public void Dispose()
    {
        // The registrations and tables are static, so they are cleared even if disposing the
        // battle throws.
        try
        {
            Battle.Dispose();
        }
        finally
        {
            Resources.Unregister(ZorResourceManager.ProjectileFolder + "pt_bolt");
            Resources.Unregister(ZorResourceManager.ProjectileFolder + "pt_zigzag");
            ClientStaticData.EffectPackDatas.Clear();
            ClientStaticData.SkillDatas.Clear();
        }
    }

    static Node Bolt(string name, bool zigZag)
    {
        var root = Node.Template(name);
        var ball = root.AddComponent<CircleCollider>();
        ball.Radius = BoltRadius;
        // A trigger reports contacts without pushing, so a bolt does not shove the characters it
        // meets.
        ball.IsTrigger = true;
        if (zigZag)
            root.AddComponent<ProjZigZag>();
        return root;
    }

    /// <summary>A straight, hurting pack: flies along its angle, hits one enemy for the cast's damage.</summary>
    public EffectData Pack(int id, Action<EffectData>? edit = null, string rsc = "bolt")
    {
        var pack = new EffectData { Id = id, rscname = rsc, lifetime = 5f, col_ch = true, iff = 4, piercing = 1 };
        pack.move.on = true;
        // The edit runs after the defaults and can override them. The pack is stored under the id
        // argument and replaces an earlier one with that id.
        edit?.Invoke(pack);
        ClientStaticData.EffectPackDatas[id] = pack;
        return pack;
    }

    public ZorProjectile Fire(int packId, ZorChar? owner, Vector3 at, float damage = 10f, Vector3 angle = default, int skillId = 1)
    {
        // Without an owner or a target the uid is -1. No team is set here, unlike in the tests
        // that build their own cast. Skill level 1 lets a test tell a fired pack from a link,
        // which has level 0.
        var param = new SkillUseParam { ownerID = owner?.uID ?? -1, targetID = -1, skillID = skillId, skillLevel = 1, pos = at, shotAngle = angle, damage = damage };
        // Spawns at once and returns the live projectile; tests that need a delay queue the cast
        // with ReserveAddLocal.
        return Projectiles.AddLocal(new EffectParam(packId, param));
    }

    /// <summary>
    /// Needs the projectile's visual object, so fetch the controller while the projectile is live.
    /// </summary>
    public ZorProjectileCollisionController Controller(ZorProjectile proj) => proj.visualObject!.GetComponent<ZorProjectileCollisionController>()!;

    public static Collider Body(ZorChar chr) => chr.Model!.Node.GetComponent<CircleCollider>()!;

    /// <summary>Whole fixed steps at 50 frames a second: every manager steps once a frame.</summary>
    public void Steps(int count) => Battle.Steps(count);

    public sealed class RecordingLinks : IProjectileBattleLinks
    {
        /// <summary>
        /// Handed out as it stands by IngameStat, so a test can change a bonus before or after
        /// firing.
        /// </summary>
        public PlayerStat? Stat = new();
        public readonly List<int> HeroHits = [];
        public readonly List<(int Damage, bool Critical)> Numbers = [];
        public readonly List<(int Skill, int Damage)> Meter = [];

        public PlayerStat? IngameStat => Stat;

        /// <summary>
        /// Records the damage without lowering the hero's hit points, so tests look for hero damage
        /// in this list.
        /// </summary>
        public void PlayerDamaged(int damage) => HeroHits.Add(damage);

        public void ShowDamage(Node at, int damage, bool critical) => Numbers.Add((damage, critical));

        public void AddSkillDamage(int skillId, int damage, bool critical) => Meter.Add((skillId, damage));
    }
}
