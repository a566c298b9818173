namespace Zor.Ingame;

/// <summary>Makes the object of each cast, under its own object.</summary>
public class ZorSkillFactory : Script
{
    /// <summary>A new cast of the id's class, or none when the id has no class.</summary>
    public ZorBaseSkill? CreateSkill(SkillUseParam skillParam, Node? parent = null)
    {
        if (ZorSkillIdTable.Find(skillParam.skillID) is not { } type)
            return null;
        var node = new Node("skill" + skillParam.skillID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        node.SetParent(Node, keepWorldPlace: false);
        var skill = (ZorBaseSkill)node.AddComponent(type);
        skill.SetSkillUseParam(skillParam);
        return skill;
    }
}
