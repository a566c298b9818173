using Zor.Ingame;

namespace Zor.Templates;

/// <summary>
/// The attacks that sit on monster templates besides the body blow every monster has. Throwers stop to fire one
/// pack (a row of the effect table) at a hero in range; casters walk their slots of monster skills, each with its
/// range rule, cool time, head start and wind-up. Crowd monsters have one short attack; elites rush a hero who
/// keeps away (their rush clip carries the move, in their action tags); each boss mixes a close blow, a ground
/// strike that shows its area first and a volley for a hero far off, so every attack can be read and dodged.
/// </summary>
public static class MonsterAttacks
{
    public const int BeeSting = 9101;
    public const int ToadBall = 9102;
    public const int KnightRush = 22115;
    public const int ToadSlam = 22001;
    public const int ToadSpray = 22190;

    /// <summary>The rush skills: their casters need a Move tag on the rush clip.</summary>
    public static readonly int[] Rushes = [22115, 22121, 22152];

    /// <summary>The clip every rush plays, and so the one its caster's Move tag sits on.</summary>
    public const AniType RushClip = AniType.Skill_00;

    /// <summary>Seconds into a wind-up when the blow lands (the shared clip's spring).</summary>
    const float Strike = 0.36f;

    /// <summary>
    /// A boss's reach: the battle camera shows about 3 to either side of the hero, 5 below and 8 above, so a boss
    /// casts its close blow within <see cref="BossClose"/> and everything else within or just beyond
    /// <see cref="BossReach"/>, where its wind-up is on screen. Bosses come in from the top of the view.
    /// </summary>
    public const float BossClose = 3.5f;

    /// <inheritdoc cref="BossClose"/>
    public const float BossReach = 5f;

    /// <summary>
    /// The reach of every ordinary monster's and elite's attack: the view is narrowest to the sides, about 3 from
    /// the hero, so a monster that winds up within this is on screen, or half across its edge, from whichever side
    /// it comes. Wider reaches let it shoot from where the player cannot see it.
    /// </summary>
    public const float CrowdReach = 3.2f;

    /// <summary>Nearer than this a rush would carry its caster past the hero, so an elite rushes only from further off.</summary>
    const float RushFrom = 2.5f;

    static SkillSet Near(int id, float range, float cool, float head = 0, AniType ani = AniType.Skill_01, float delay = Strike) =>
        new() { Id = id, Range = range, CoolTime = cool, AccTime = head, Ani = ani, Delay = delay };

    static SkillSet Far(int id, float over, float cool, float head = 0, AniType ani = AniType.Skill_02, float delay = Strike) =>
        new() { Id = id, OverRange = over, CoolTime = cool, AccTime = head, Ani = ani, Delay = delay };

    /// <summary>
    /// A charge at a hero who keeps away, from the edge of the view; the caster turns at the cast and its Move tag
    /// carries it on, about as far as <see cref="CrowdReach"/>.
    /// </summary>
    static SkillSet Rush(int id, float cool)
    {
        var rush = Far(id, RushFrom, cool, head: 2f, ani: RushClip, delay: 0.3f);
        rush.FarLimit = CrowdReach;
        return rush;
    }

    /// <summary>The slots of each casting model, in the order they are tried.</summary>
    public static IReadOnlyDictionary<string, Func<SkillSet[]>> Casters { get; } = new Dictionary<string, Func<SkillSet[]>>(StringComparer.Ordinal)
    {
        ["mob_mushroomknight_elite"] = () => [Rush(KnightRush, 6f)],
        ["mob_kingtoad"] = () => [Near(ToadSlam, BossClose, 7f, head: 3f, delay: 0.45f), Far(ToadSpray, BossReach, 5f, head: 1f, delay: 0.4f)],

        ["mob_scarab"] = () => [Near(22101, 2.4f, 3f, head: 1f)],
        ["mob_cactushopper"] = () => [Near(22103, CrowdReach, 4.5f, head: 1.5f)],
        ["mob_sandgolem"] = () => [Near(22112, 2.6f, 3.5f), Near(21101, CrowdReach, 9f, head: 3f, ani: AniType.Skill_02, delay: 0.3f)],
        ["mob_sandgolem_elite"] = () => [Rush(22121, 7f), Near(21101, CrowdReach, 7f, head: 2f, delay: 0.3f)],
        ["mob_sphinxcat"] = () =>
            [Near(22120, BossClose, 4f, ani: AniType.Skill_00), Near(22110, BossReach, 6f, head: 2f), Far(22130, BossReach, 5f, head: 1f)],

        ["mob_bogfrog"] = () => [Near(22140, 2.4f, 3f, head: 1f)],
        ["mob_gloomfly"] = () => [Near(22144, CrowdReach, 5.5f, head: 2f)],
        ["mob_miretroll"] = () => [Near(22150, 2.8f, 4f)],
        ["mob_miretroll_elite"] = () => [Rush(22152, 7f), Near(ToadSlam, CrowdReach, 8f, head: 2f, delay: 0.45f)],
        ["mob_swamphydra"] = () =>
            [Near(22141, BossReach, 5f, head: 1f, ani: AniType.Skill_00), Far(22170, BossReach, 4.5f, head: 1f), Near(22161, BossReach, 9f, head: 4f)],

        ["mob_snowbunny"] = () => [Near(22160, 2.6f, 3.5f, head: 1f)],
        ["mob_iceimp"] = () => [Near(22182, CrowdReach, 5f, head: 1.5f)],
        ["mob_yeti"] = () => [Near(22133, 3f, 5f, head: 1f)],
        ["mob_yeti_elite"] = () => [Rush(KnightRush, 6f), Near(22133, CrowdReach, 5f, head: 1f)],
        ["mob_frostwyrm"] = () =>
            [Near(22131, BossReach, 7f, head: 2f, ani: AniType.Skill_00), Near(22180, BossReach, 6f, head: 3f), Far(22191, BossReach, 6f, head: 1f)],

        ["mob_clockworksoldier"] = () => [Near(21201, CrowdReach, 5f, head: 2f)],
        ["mob_gargoyle"] = () => [Near(22101, 2.6f, 3f), Near(21001, CrowdReach, 8f, head: 3f, ani: AniType.Skill_02, delay: 0.3f)],
        ["mob_gargoyle_elite"] = () => [Rush(22121, 7f), Near(21001, CrowdReach, 7f, head: 2f, delay: 0.3f)],
        ["mob_ancientcolossus"] = () =>
            [Near(22120, BossClose, 4f, ani: AniType.Skill_00), Near(22166, BossReach, 8f, head: 3f), Far(22123, BossReach, 5f, head: 1f)],

        ["mob_crystalcrab"] = () => [Near(22112, 2.4f, 3f, head: 1f)],
        ["mob_moleminer"] = () => [Near(22101, 2.6f, 3f), Near(21101, CrowdReach, 9f, head: 3f, ani: AniType.Skill_02, delay: 0.3f)],
        ["mob_moleminer_elite"] = () => [Rush(22152, 6f), Near(21101, CrowdReach, 6f, head: 2f, delay: 0.3f)],
        ["mob_gemspiderqueen"] = () =>
            [Near(22141, BossReach, 5f, head: 1f, ani: AniType.Skill_00), Near(22171, BossReach, 7f, head: 3f), Far(22191, BossReach, 5.5f, head: 1f)],

        ["mob_emberimp"] = () => [Near(22154, CrowdReach, 6f, head: 2f)],
        ["mob_lavagolem"] = () => [Near(22150, 2.8f, 4f)],
        ["mob_lavagolem_elite"] = () => [Rush(22152, 6f), Near(22171, CrowdReach, 7f, head: 2f)],
        ["mob_volcanodragon"] = () =>
        [
            Near(22180, BossReach, 6f, head: 2f, ani: AniType.Skill_00), Near(22166, BossReach, 8f, head: 4f), Far(22191, BossReach, 5f, head: 1f),
            Near(21001, BossReach, 7f, head: 3f, ani: AniType.Skill_02, delay: 0.3f),
        ],
    };

    public static void Add(string model, Node root)
    {
        switch (model)
        {
            case "mob_bee":
            case "mob_stonebat":
            case "mob_cavebat":
                var sting = root.AddComponent<ZorAIMoveAndThrow>();
                sting._SkillId = BeeSting;
                sting._Range = CrowdReach;
                sting._CoolTime = model == "mob_bee" ? 3.5f : 3f;
                sting._StandDurationAfterSkill = 0.5f;
                break;
            case "mob_kingtoad":
            case "mob_magmaslug":
                var ball = root.AddComponent<ZorAIMoveAndThrowWithAni>();
                var boss = model == "mob_kingtoad";
                ball._Skill = new SkillSet { Id = ToadBall, Range = boss ? BossReach : CrowdReach, CoolTime = boss ? 2.2f : 3.5f, Ani = AniType.Skill_00, Delay = Strike };
                ball._StandDurationAfterSkill = 0.6f;
                break;
            case "mob_lavagolem":
                // A slow orb along its facing every two seconds, fifteen of them, on top of its bite.
                root.AddComponent<ZorMobSkillBasic>();
                break;
        }
        if (Casters.TryGetValue(model, out var slots))
        {
            var caster = root.AddComponent<ZorAIMoveAndUseSkillWithAni>();
            caster._Tick = MonsterTemplates.Bosses.Contains(model) ? 1.2f : 1f;
            caster._Skill = slots();
        }
    }
}
