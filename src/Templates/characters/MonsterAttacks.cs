using Zor.Ingame;

namespace Zor.Templates;

/// <summary>
/// The attacks that sit on monster templates besides the body blow every monster has: the bee stops to fire a
/// sting, and the king toad winds up and lobs a slime ball. Pack ids are rows of the effect table.
/// </summary>
public static class MonsterAttacks
{
    public const int BeeSting = 9101;
    public const int ToadBall = 9102;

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
                break;
        }
    }
}
