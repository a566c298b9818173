using Zor.Ingame;

namespace Zor.Templates;

/// <summary>
/// The attacks that sit on monster templates besides the body blow every monster has: the bee stops to fire a
/// sting; the elite mushroom knight charges a hero who keeps away; the king toad lobs slime balls, sprays a fan of
/// shots at a hero far off and slams the ground round itself when the hero comes close. Pack ids are rows of the
/// effect table; skill ids are monster skills.
/// </summary>
public static class MonsterAttacks
{
    public const int BeeSting = 9101;
    public const int ToadBall = 9102;
    public const int KnightRush = 22115;
    public const int ToadSlam = 22001;
    public const int ToadSpray = 22190;

    public static void Add(string model, Node root)
    {
        switch (model)
        {
            case "mob_bee":
                var sting = root.AddComponent<ZorAIMoveAndThrow>();
                sting._SkillId = BeeSting;
                sting._Range = 8f;
                sting._CoolTime = 3.5f;
                sting._StandDurationAfterSkill = 0.5f;
                break;
            case "mob_kingtoad":
                var ball = root.AddComponent<ZorAIMoveAndThrowWithAni>();
                ball._Skill = new SkillSet { Id = ToadBall, Range = 13f, CoolTime = 2.2f, Ani = AniType.Skill_00, Delay = 0.36f };
                ball._StandDurationAfterSkill = 0.6f;
                var toad = root.AddComponent<ZorAIMoveAndUseSkillWithAni>();
                toad._Tick = 1.2f;
                toad._Skill =
                [
                    new SkillSet { Id = ToadSlam, Range = 5f, CoolTime = 7f, AccTime = 3f, Ani = AniType.Skill_01, Delay = 0.45f },
                    new SkillSet { Id = ToadSpray, OverRange = 7f, CoolTime = 5f, AccTime = 1f, Ani = AniType.Skill_02, Delay = 0.4f },
                ];
                break;
            case "mob_mushroomknight_elite":
                var rush = root.AddComponent<ZorAIMoveAndUseSkillWithAni>();
                rush._Skill = [new SkillSet { Id = KnightRush, OverRange = 4f, CoolTime = 6f, AccTime = 2f, Ani = AniType.Skill_00, Delay = 0.5f }];
                break;
        }
    }
}
