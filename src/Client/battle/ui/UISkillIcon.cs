/*
 * Fills one skill cell through SetSkill, SetHeal or SetEmpty, a later call replacing what an
 * earlier one showed. Awake registers a single click listener that reads the tooltip callback,
 * name and description at the moment of the tap, so refilling the cell needs no new registration.
 * While the callback is null a tap does nothing.
 */
using Zor.EnumType;
using Zor.Ingame;

namespace Zor.UI;

/// <summary>
/// A small owned-skill cell: the skill's picture in a frame with its level, or an empty well. With a tooltip
/// callback it can be tapped to show the skill's name and description.
/// </summary>
public sealed class UISkillIcon : Script
{
    public Image? _Icon;
    public Node? _Filled;
    public Label? _Level;
    public Button? _Button;

    [NotCopied] Action<UIRect, string, string>? onToolTip;
    [NotCopied] string name = "";
    [NotCopied] string desc = "";

    /// <summary>
    /// A cell without a _Filled node counts as empty, whatever was set on it.
    /// </summary>
    public bool IsEmpty => _Filled == null || !_Filled.ActiveSelf;

    protected override void Awake() => _Button.OrNull()?.OnClick.AddListener(() => onToolTip?.Invoke(UIRect.Of(Node), name, desc));

    public void SetEmpty()
    {
        _Filled.OrNull()?.SetActive(false);
        onToolTip = null;
        if (_Button != null)
            _Button.Interactable = false;
    }

    public void SetSkill(SkillData skill, int level, Action<UIRect, string, string>? toolTip = null)
    {
        _Filled.OrNull()?.SetActive(true);
        if (_Icon != null)
            _Icon.Sprite = SkillIcons.For(skill, level);
        if (_Level != null)
            _Level.Text = skill.SkillType == SkillType.Artifact ? "" : level.ToLevelString();
        var locale = Lib.Common.Locale.LocaleManager.Instance;
        var accepted = skill.IsAcceptSkill(level);
        // The name comes from the skill itself, the description from its changed form when there
        // is one. Level 0 is raised to 1 for the description only; the icon and the level label
        // get it unchanged.
        var changed = skill.GetChangedSkillData() ?? skill;
        name = locale.Get(accepted ? skill.AcceptLocaleName.Key : skill.LocaleName.Key, false);
        desc = locale.Get(accepted ? changed.AcceptDesc.Key : changed.Desc(Math.Max(level, 1)).Key, false);
        onToolTip = toolTip;
        if (_Button != null)
            _Button.Interactable = toolTip is not null;
    }

    public void SetHeal()
    {
        _Filled.OrNull()?.SetActive(true);
        if (_Icon != null)
            _Icon.Sprite = SkillIcons.Heal();
        if (_Level != null)
            _Level.Text = "";
        onToolTip = null;
    }
}
