using Lib.Common.Locale;

using Zor.Ingame;

namespace Zor.UI;

/// <summary>
/// One entry of the skill box's result: the skill's picture, its name on a plate in the colour of its kind, its
/// level as stars and what that level does.
/// </summary>
public sealed class UIRandomSelectedSkill : Script
{
    public Image? _Icon;
    public Image? _NameBg;
    public Label? _Name;
    public Label? _Desc;
    public List<Image> _Stars = [];
    public Node? _AcceptMark;

    /// <summary>Plate colours by <see cref="SkillIcons.PlateIndex"/>: assistant, normal, accepted.</summary>
    public Color[] _BGColors = [];
    public Color _StarOn = Color.White;
    public Color _StarOff = Color.White;

    [NotCopied] int skillId;

    public int SkillId => skillId;

    /// <summary>The skill at the level it would have once chosen (or has been given).</summary>
    public void SetSkill(SkillData skill, int level)
    {
        skillId = skill.Id;
        var accepted = skill.IsAcceptSkill(level);
        var changed = skill.GetChangedSkillData() ?? skill;
        SetLook(SkillIcons.For(skill, level), SkillIcons.PlateIndex(skill, level),
            accepted ? skill.AcceptLocaleName.Key : skill.LocaleName.Key,
            accepted ? changed.AcceptDesc.Key : changed.Desc(level).Key);
        ShowStars(accepted ? 0 : SkillIcons.StarCount(skill), level);
        _AcceptMark.OrNull()?.SetActive(accepted);
    }

    /// <summary>The heal that takes a skill's place when nothing is left to give.</summary>
    public void SetHeal()
    {
        skillId = 0;
        SetLook(SkillIcons.Heal(), 2, "Data.SkillSelect.Heal.Name", "Data.SkillSelect.Heal.Desc");
        ShowStars(0, 0);
        _AcceptMark.OrNull()?.SetActive(false);
    }

    void SetLook(Sprite? icon, int plate, string? nameKey, string? descKey)
    {
        if (_Icon != null)
            _Icon.Sprite = icon;
        if (_NameBg != null && plate < _BGColors.Length)
            _NameBg.Color = _BGColors[plate];
        SetText(_Name, nameKey);
        SetText(_Desc, descKey);
    }

    static void SetText(Label? label, string? key)
    {
        if (label == null)
            return;
        var text = label.GetComponent<ZorText>().OrNull();
        if (text != null)
            text.SetLocale(key);
        else
            label.Text = LocaleManager.Instance.Get(key, false);
    }

    void ShowStars(int count, int level)
    {
        for (var i = 0; i < _Stars.Count; i++)
        {
            var star = _Stars[i];
            star.Node.SetActive(i < count);
            star.Color = i < level ? _StarOn : _StarOff;
        }
    }
}
