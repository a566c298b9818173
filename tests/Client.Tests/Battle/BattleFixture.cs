/*
 * Builds a small battle for the tests from made-up table rows and bare models, then runs it by
 * fixed steps. The constructor starts the engine, fills the static tables and template registries
 * that the character manager reads, and puts a recorder in the manager's links. Tests add
 * characters, call Steps and look at the characters or the recorded calls. Since that setup lives
 * in statics, each fixture must be disposed before another test relies on them.
 */
using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Lib.Zor.Model.StaticData;
using Lib.Zor.StaticInfo;

namespace Zor.Client.Tests.Battle;

/// <summary>
/// A character manager in a running engine with a hero and two monster kinds made of bare shapes: a body
/// collider, a body and an animator with the states the battle plays. The links record what the characters ask.
/// </summary>
public sealed class BattleFixture : IDisposable
{
    public const string Hero = "TestHero";
    public const string Slime = "mob_testslime";
    public const string Box = "Object_TestBox";

    /// <summary>Table speed: 3 hundredths per fixed step, 1.5 units a second.</summary>
    public const int SlimeSpeed = 3;

    public const float BodyRadius = 0.4f;

    public readonly EngineScope Engine;
    public readonly ZorCharManager Chars;
    public readonly RecordingLinks Links = new();
    /// <summary>
    /// Tag text by character key. The loader looks here at the moment it is called, so a test can
    /// add entries after construction; a key with no entry gives null.
    /// </summary>
    public readonly Dictionary<string, string> TagFiles = new(StringComparer.Ordinal);

    public BattleFixture(int seed = 1)
    {
        Engine = new EngineScope(seed);
        var tables = StaticInfo.Instance;
        tables.CharBaseInfos[Hero] = new CharBaseInfo { Key = Hero, Rsc = "testhero", BaseSpeed = 3, BaseHp = 100 };
        tables.MobInfos[Slime] = new MobInfo { Key = Slime, Rsc = "testslime", Speed = SlimeSpeed, Knockback_allow = 100 };
        tables.MobInfos[Box] = new MobInfo { Key = Box, Rsc = "testbox", Speed = 0 };
        // The address is a kind prefix plus the Rsc of the table row, not its key: TestHero is
        // found through "player:testhero". A changed Rsc needs the same change here and in
        // Dispose.
        BundleTemplates.Register("player:testhero", () => Model("testhero", hero: true, pushable: false));
        BundleTemplates.Register("char:testslime", () => Model("testslime", hero: false, pushable: true));
        BundleTemplates.Register("char:testbox", () => Model("testbox", hero: false, pushable: false));
        TemplateSources.Resource = static path => Resources.Load<Node>(path);
        Resources.Register(ZorActionTagManager.TemplatePath, ZorActionTagManager.BuildTemplate);
        ZorActionTagLoader.LoadText = key => TagFiles.GetValueOrDefault(key);
        var node = new Node("CharMgr");
        Chars = node.AddComponent<ZorCharManager>();
        Chars.Links = Links;
    }

    public void Dispose()
    {
        // The statics are reset even when the engine's disposal throws, so one failing test
        // doesn't leave its tables and templates to the next.
        try
        {
            Engine.Dispose();
        }
        finally
        {
            StaticInfo.UnInit();
            foreach (var address in new[] { "player:testhero", "char:testslime", "char:testbox" })
                BundleTemplates.Unregister(address);
            Resources.Unregister(ZorActionTagManager.TemplatePath);
            TemplateSources.Resource = null;
            // Puts back a loader that reads through the resource manager. Without this the static
            // delegate would keep this fixture's dictionary in use.
            ZorActionTagLoader.LoadText = static key => ZorResourceManager.LoadActionTag(key)?.Text;
        }
    }

    /// <summary>
    /// The collider, body and controller sit on the root, while the animator sits on a child that
    /// the controller lists as its one look.
    /// </summary>
    static Node Model(string name, bool hero, bool pushable)
    {
        var root = Node.Template(name);
        root.Tag = hero ? "Player" : "Char";
        var controller = root.AddComponent<ZorCharModelController>();
        var look = Node.Template("Look");
        look.SetParent(root, keepWorldPlace: false);
        var animator = look.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        animator.AddState("Stand", new AnimationClip("Stand", 1f, loop: true));
        // Half a second is 25 fixed steps. The action tag tests count on this length for the step
        // at which the loop wraps.
        animator.AddState("Move", new AnimationClip("Move", 0.5f, loop: true));
        animator.AddState("Death", new AnimationClip("Death", 0.5f));
        animator.AddState("Skill_00", new AnimationClip("Skill_00", 0.6f));
        animator.DefaultState = "Idle";
        controller._RenderModel = [look];
        root.AddComponent<CircleCollider>().Radius = BodyRadius;
        root.AddComponent<Body>().Pushable = pushable;
        // The hero alone gets the movable controller; its 3 here matches BaseSpeed in the hero's
        // table row.
        if (hero)
            root.AddComponent<ZorControllerMovable>()._Speed = 3f;
        return root;
    }

    public ZorChar AddHero(Vector3 at = default)
    {
        // A null from AddPlayer is not checked for; it would surface as an exception on the next
        // line.
        var hero = Chars.AddPlayer(Hero)!;
        hero.SetPos(at, isUpdateTransform: true);
        // The maximum goes first, so the hit points never stand above it, even for a moment.
        hero.SetMaxHp(100);
        hero.SetHp(100);
        return hero;
    }

    public ZorChar AddSlime(Vector3 at, int hp = 10)
    {
        var mob = Chars.AddMob(Slime)!;
        mob.SetPos(at, isUpdateTransform: true);
        mob.SetMaxHp(hp);
        mob.SetHp(hp);
        return mob;
    }

    /// <summary>Runs whole fixed steps (0.02 s each) at 50 frames a second.</summary>
    public void Steps(int count) => Engine.Frames(count, Time.FixedDeltaTime);

    /// <summary>What the characters asked of the rest of the battle.</summary>
    public sealed class RecordingLinks : ICharBattleLinks
    {
        public int PlayerDeaths;
        public readonly List<(ZorChar Attacker, ZorChar Target)> BodyHits = [];
        public readonly List<(int Skill, int Level)> Casts = [];
        public readonly List<int> TagEffects = [];
        public readonly List<ZorChar> BossesDying = [];
        /// <summary>
        /// False unless a test sets it; the characters read it through IsPlayerInvincible.
        /// </summary>
        public bool Invincible;

        public void PlayerDie(ZorChar hero) => PlayerDeaths++;

        public bool IsPlayerInvincible => Invincible;

        public void ProcessBodyAttack(ZorChar attacker, ZorChar target) => BodyHits.Add((attacker, target));

        public void UseSkill(ZorChar owner, int skillId, int skillLevel, Node caster) => Casts.Add((skillId, skillLevel));

        /// <summary>
        /// Keeps just the effect id, in call order, which is what lets a test compare the whole
        /// firing sequence.
        /// </summary>
        public void ReserveTagEffect(int effPackId, int ownerUid, Vector3 pos, Vector3 eulerDegrees) => TagEffects.Add(effPackId);

        public void OnBossDying(ZorChar boss) => BossesDying.Add(boss);
    }
}
