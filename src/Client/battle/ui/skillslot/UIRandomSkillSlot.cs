using Zor.Ingame;

namespace Zor.UI;

/// <summary>A slot of the skill box: an owned-skill slot that stays upright however the box shakes under it.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIRandomSkillSlot : Script
{
    public UISelectedSkillSlot? _SelectedSkillSlot;

    protected override void LateUpdate() => Node.Rotation = Quaternion.Identity;

    public void SetData(SkillData data, int level) => _SelectedSkillSlot.OrNull()?.SetSkillData(data, level);

    public void SetHeal() => _SelectedSkillSlot.OrNull()?.SetHeal();
}
#pragma warning restore IDE1006
