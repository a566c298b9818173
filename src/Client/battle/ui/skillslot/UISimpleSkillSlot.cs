/*
 * Passes the icon and tooltip to the inner slot, and itself switches between the star display for
 * a level and the max mark for an evolved skill.
 */
using Zor.Ingame;

namespace Zor.UI;

/// <summary>An owned-skill slot with its level in stars under it, or a max mark once the skill has evolved.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class UISimpleSkillSlot : Script
{
    public UISelectedSkillSlot? _SkillSlot;
    public Node? _LevelRoot;
    public Node[] _Stars = [];
    public Node? _MaxLevel;

    public void SetData(SkillData skillData, int level, Action<UIRect, string, string>? onShowToolTip)
    {
        var accepted = skillData.IsAcceptSkill(level);
        _LevelRoot.OrNull()?.SetActive(!accepted);
        _MaxLevel.OrNull()?.SetActive(accepted);
        if (_SkillSlot != null)
        {
            // SetEmpty turns this node off, so a reused slot has to be turned on again here.
            _SkillSlot.Node.SetActive(true);
            _SkillSlot.SetSkillData(skillData, level);
            _SkillSlot.SetCallBack(onShowToolTip);
        }
        if (accepted)
            return;
        // Star i lights from level i + 1: level 2 lights indexes 0 and 1 and turns off the rest,
        // clearing a higher level shown before.
        for (var i = 0; i < _Stars.Length; i++)
            _Stars[i].OrNull()?.SetActive(level >= i + 1);
    }

    public void SetHeal()
    {
        _SkillSlot.OrNull()?.SetHeal();
        _LevelRoot.OrNull()?.SetActive(false);
        _MaxLevel.OrNull()?.SetActive(false);
    }

    public void SetEmpty()
    {
        // Hides the inner slot's node instead of calling its SetEmpty, which would keep a "None"
        // background on show.
        _SkillSlot.OrNull()?.Node.SetActive(false);
        _LevelRoot.OrNull()?.SetActive(false);
        _MaxLevel.OrNull()?.SetActive(false);
    }
}
#pragma warning restore IDE1006
