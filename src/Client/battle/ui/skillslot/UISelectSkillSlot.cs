/*
 * Fills one choice card with either a skill or an artifact and reports the chosen skill's id when
 * its button is clicked. SetData and SetArtifactData store the skill, switch the panels to the
 * matching face, write the texts and sprites and then rebind the button. SetAcceptLink is a
 * separate, later step: it reads the skill and level that SetData stored, and compares them with
 * the owned skills to light the link marks. Both faces are written by the same helper, and only
 * the active panels decide which is seen.
 */
using Zor.EnumType;
using Zor.Ingame;

namespace Zor.UI;

/// <summary>
/// A choice card of the skill choice: the skill's icon, name, the level it would reach in stars (or a max mark once
/// it evolves) and what that level does; an assistant card shows the attack skills it evolves, and a new card
/// marks the owned partner it links with. The artifact face shows an artifact instead.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class UISelectSkillSlot : Script
{
    /// <summary>Name-plate colours: 0 assistant, 1 normal, 2 accepted.</summary>
    public Color[] _BGColors = [];

    public Node? _NamePanel;
    public ZorText? _Name;
    public Image? _NameBG;
    public Node? _NewMark;
    public Node? _SkillSlot;
    public Image? _SkillIconBG;
    public Image? _SkillSlotBG;
    public Image? _SkillIcon;
    public Node? _grLevel;
    public Node? _LevelRoot;
    public Node[] _Stars = [];
    public Node? _MaxLevel;
    public Node? _Accept;
    public Image[] _AcceptIcons = [];
    public Node? _GrAcceptLink;
    public Node? _ArtifactSlot;
    public ZorText? _ArtifactName;
    public Image? _ArtifactIcon;
    public ZorText? _Desc;
    public Button? _BtSelect;

    [NotCopied] public SkillData? skillData;
    [NotCopied] public int level;

    /// <summary>Side of the icon frame of an evolved skill and of any other, in layout units.</summary>
    public const float AcceptIconSize = 200, IconSize = 155;

    public void SetData(IReadOnlyList<SkillData> skills, SkillData data, int skillLevel, Action<int> onClick)
    {
        skillData = data;
        level = skillLevel;
        // Must come before the steps below: it switches on every skill-face node, including the
        // new mark, the partner icons and the link mark, and the next two calls then narrow the
        // first two to what this card needs.
        SetPanel(true);
        _NewMark.OrNull()?.SetActive(skillLevel == 1);
        SetAcceptIcon(skills);
        var accepted = data.IsAcceptSkill(skillLevel);
        var colour = NamePlateColour(data, accepted);
        if (_NameBG != null)
            _NameBG.Color = colour;
        if (_SkillIconBG != null)
            _SkillIconBG.Color = colour;
        // The background tests accepted before the skill type, while the plate colour tests the
        // type first, so an accepted assistant would get the "accept" background with the
        // assistant colour.
        UISelectedSkillSlot.SetSprite(_SkillSlotBG, SkillTypeHelper.SlotPrefix + SkillTypeHelper.GetSkillSlotBG(data.SkillType, accepted));
        _MaxLevel.OrNull()?.SetActive(accepted);
        _LevelRoot.OrNull()?.SetActive(!accepted);
        // Description and icons follow the changed form of the skill when it has one; the name,
        // colours and accepted state stay with the skill that was passed in.
        var changed = data.GetChangedSkillData() ?? data;
        if (accepted)
        {
            _SkillIconBG.OrNull()?.Rect.SetSize(new Vector2(AcceptIconSize, AcceptIconSize));
            // The plain skill icon goes along as the fallback for the evolved one.
            SetNameDescIcon(data.AcceptLocaleName.Key, changed.AcceptDesc.Key, changed.AcceptSkillIcon, changed.SkillIcon);
        }
        else
        {
            _SkillIconBG.OrNull()?.Rect.SetSize(new Vector2(IconSize, IconSize));
            SetNameDescIcon(data.LocaleName.Key, changed.Desc(skillLevel).Key, changed.SkillIcon);
            // Star i stands for level i + 1, so level 3 lights indexes 0 to 2 and turns the rest
            // off, which also clears stars left from an earlier skill.
            for (var i = 0; i < _Stars.Length; i++)
                _Stars[i].OrNull()?.SetActive(skillLevel >= i + 1);
        }
        SetSelect(onClick);
    }

    public void SetArtifactData(SkillData data, Action<int> onClick)
    {
        skillData = data;
        SetPanel(false);
        SetNameDescIcon(data.LocaleName.Key, data.Desc(1).Key, data.SkillIcon);
        SetSelect(onClick);
    }

    /// <summary>The link marks against the run's owned skills.</summary>
    public void SetAcceptLink(IReadOnlyList<UISelectedSkillSlot?> normalSkillSlots, IReadOnlyList<UISelectedSkillSlot?> assistantSkillSlots)
    {
        var select = ZorGame.Main.OrNull()?.SkillMgr.OrNull()?.Select.OrNull();
        // With no run there are no owned skills: empty dictionaries still go through the overload
        // below, so the card's own link mark is switched off.
        if (select == null)
        {
            SetAcceptLink(normalSkillSlots, assistantSkillSlots, new Dictionary<int, int>(), new Dictionary<int, int>());
            return;
        }
        SetAcceptLink(normalSkillSlots, assistantSkillSlots, select.selectNormalSkillIds, select.selectAssistantSkillIds);
    }

    /// <summary>Lights the link marks of a new card and of the owned slot it pairs with, by that slot's place in the owned order.</summary>
    public void SetAcceptLink(IReadOnlyList<UISelectedSkillSlot?> normalSkillSlots, IReadOnlyList<UISelectedSkillSlot?> assistantSkillSlots,
        IReadOnlyDictionary<int, int> ownedNormal, IReadOnlyDictionary<int, int> ownedAssistant)
    {
        // Switched off first, so each early return and each search without a match leaves the card
        // unmarked. Marks on owned slots are only ever lit here, not cleared.
        _GrAcceptLink.OrNull()?.SetActive(false);
        if (level != 1 || skillData is not { } data)
            return;
        // Counts the position in the dictionary's enumeration, and has to advance on owned skills
        // that don't match too. With owned ids 11, 12 and 13 and a match on 12, j is 1 and the
        // second slot is lit. The slot lists must therefore be in the same order as the
        // dictionaries.
        var j = 0;
        if (data.SkillType == SkillType.Assistant)
        {
            foreach (var owned in ownedNormal.Keys)
            {
                // The condition is stored on the attack skill and names its assistant, so an
                // assistant card has to search the owned attack skills and may link with several.
                // An id without static data gives null and doesn't match.
                if (ClientStaticData.SkillDatas[owned]?.GetAcceptConditionSkillID() == data.Id)
                    Link(normalSkillSlots, j);
                j++;
            }
            return;
        }
        // In the other direction the card names its partner itself; 0 means it has none and links
        // with nothing.
        var partner = data.GetAcceptConditionSkillID();
        foreach (var owned in ownedAssistant.Keys)
        {
            if (partner != 0 && owned == partner)
                Link(assistantSkillSlots, j);
            j++;
        }
    }

    void Link(IReadOnlyList<UISelectedSkillSlot?> slots, int index)
    {
        // The card is marked even when the partner's index lies past the end of the slot list;
        // only the slot's own mark is skipped then.
        _GrAcceptLink.OrNull()?.SetActive(true);
        if (index < slots.Count)
            slots[index].OrNull()?.SetAcceptLink(true);
    }

    public void SetPanel(bool isSkill)
    {
        _NamePanel.OrNull()?.SetActive(isSkill);
        _SkillSlot.OrNull()?.SetActive(isSkill);
        _grLevel.OrNull()?.SetActive(isSkill);
        _NewMark.OrNull()?.SetActive(isSkill);
        _Accept.OrNull()?.SetActive(isSkill);
        _GrAcceptLink.OrNull()?.SetActive(isSkill);
        _ArtifactSlot.OrNull()?.SetActive(!isSkill);
    }

    /// <summary>An assistant card shows the icons of the attack skills of the list that it evolves.</summary>
    void SetAcceptIcon(IReadOnlyList<SkillData> skills)
    {
        _Accept.OrNull()?.SetActive(false);
        if (skillData is not { SkillType: SkillType.Assistant } data)
            return;
        // Searches the list handed to SetData, not the run's owned skills. A skill counts once if
        // any of its levels names this assistant, and one with null Levels is left out.
        var partners = skills.Where(skill => skill.Levels?.Any(l => l.AcceptCondition?.SkillId == data.Id) == true).ToList();
        if (partners.Count == 0)
            return;
        _Accept.OrNull()?.SetActive(true);
        for (var i = 0; i < _AcceptIcons.Length; i++)
        {
            var icon = _AcceptIcons[i];
            if (icon == null)
                continue;
            // With two partners and three icons the third is hidden; partners beyond the number of
            // icons aren't shown.
            icon.Node.SetActive(i < partners.Count);
            if (i < partners.Count)
                UISelectedSkillSlot.SetSprite(icon, (partners[i].GetChangedSkillData() ?? partners[i]).SkillIcon);
        }
    }

    Color NamePlateColour(SkillData data, bool accepted)
    {
        var index = data.SkillType == SkillType.Assistant ? 0 : accepted ? 2 : 1;
        // A colour array too short for the index gives white: with two colours set, an accepted
        // attack skill (index 2) gets a white plate.
        return index < _BGColors.Length ? _BGColors[index] : Color.White;
    }

    void SetNameDescIcon(string? name, string? desc, string icon, string? fallback = null)
    {
        _Name.OrNull()?.SetLocale(name);
        _ArtifactName.OrNull()?.SetLocale(name);
        _Desc.OrNull()?.SetLocale(desc);
        UISelectedSkillSlot.SetSprite(_SkillIcon, icon, fallback);
        UISelectedSkillSlot.SetSprite(_ArtifactIcon, icon, fallback);
    }

    void SetSelect(Action<int> onClick)
    {
        if (_BtSelect == null || skillData is not { } data)
            return;
        // A card can be filled again, so the earlier listeners go first; otherwise one click would
        // also report the skills it showed before.
        _BtSelect.OnClick.RemoveAllListeners();
        // Copied to a local so that the listener keeps the id it was bound with, even if skillData
        // changes later.
        var id = data.Id;
        _BtSelect.OnClick.AddListener(() =>
        {
            onClick(id);
            UiSound.Play(UiSound.ButtonClick);
        });
    }
}
#pragma warning restore IDE1006
