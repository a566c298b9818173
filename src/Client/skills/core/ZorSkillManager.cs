using Zor.OptionStat;

namespace Zor.Ingame;

/// <summary>The one entry of every cast: finds the caster, makes the cast's behaviour and starts it.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorSkillManager : Script
{
    public ZorSkillFactory? _Factory;
    public ZorSkillSelect? _Select;

    /// <summary>The run's damage meter.</summary>
    public ZorSKillDPS? _Dps;

    /// <summary>The run's chosen skills; setting it ties the choice to this manager.</summary>
    public ZorSkillSelect? Select
    {
        get => _Select;
        set
        {
            _Select = value;
            if (value != null)
                value.SkillMgr = this;
        }
    }

    public ZorCharManager? CharMgr { get; set; }

    public ZorProjectileManager? ProjMgr { get; set; }

    public ZorStatManager? StatMgr { get; set; }

    /// <summary>The run the hero's guards shield it in.</summary>
    public ZorIngameLogic? IngameLogic { get; set; }

    /// <summary>The run's stat, read again at every use: the stat manager replaces it at each refresh.</summary>
    public PlayerStat? IngameStat => StatMgr.OrNull()?.GetIngameStat();

    public void UseSkill(SkillUseParam skillParam, Node? casterTr = null)
    {
        if (CharMgr.OrNull()?.GetItem(skillParam.ownerID) is not { } caster)
            return;
        if (_Factory.OrNull()?.CreateSkill(skillParam) is not { } skill)
            return;
        skill.Manager = this;
        skill.Active(0, caster);
        skill.ActiveReturned();
        Debug.FilterLog("skill", string.Format(System.Globalization.CultureInfo.InvariantCulture, "useskill ID:{0} LV:{1}", skillParam.skillID, skillParam.skillLevel));
    }

    /// <summary>Ends every running cast at once (the end of a run): no routine of theirs spawns anything more.</summary>
    public void EndAllCasts()
    {
        if (_Factory.OrNull() is not { } factory)
            return;
        foreach (var child in factory.Node.Children.ToArray())
        {
            foreach (var cast in child.GetComponents<ZorBaseSkill>())
                cast.EndSkill();
            Destroy(child);
        }
    }

    /// <summary>A cast by a character at a level: the auto-fire's and the monster behaviours' way in.</summary>
    public void UseSkill(ZorChar owner, int skillId, int skillLevel, Node? caster = null) =>
        UseSkill(new SkillUseParam { ownerID = owner.uID, targetID = -1, skillID = skillId, skillLevel = skillLevel, teamID = owner.TeamID }, caster);
}
#pragma warning restore IDE1006
