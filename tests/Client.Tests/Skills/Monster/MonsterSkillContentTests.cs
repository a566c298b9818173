using Zor.Ingame;

namespace Zor.Client.Tests.Skills.Monster;

/// <summary>The monster skill ids; each is cast with the shipped tables by the skill cast table's test.</summary>
public sealed class MonsterSkillContentTests
{
    [Fact]
    public void Thirty_ids_have_a_class_each()
    {
        Assert.Equal(30, MonsterSkills.Ids.Distinct().Count());
        MonsterSkills.Register();
        Assert.All(MonsterSkills.Ids, id => Assert.True(ZorSkillIdTable.Find(id)?.IsSubclassOf(typeof(ZorMobSkill)), id + " has no monster class"));
    }
}
