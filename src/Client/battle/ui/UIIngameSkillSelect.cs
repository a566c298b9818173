/*
 * Fills and runs the card screen on which the player takes a skill, an artifact or a heal. SetData
 * or SetArtifactData redraws the owned rows and the cards, while SetVisible(true) marks the screen
 * as the shown choice and holds time. A click on a card passes the skill id to the run's
 * ZorSkillSelect, and each way out ends in SetVisible(false), which gives time back and lets the
 * queue in UIIngameScreens go on. The reroll count and the attack skill list outlast a single
 * choice and are cleared by LoadInGame.
 */
using System.Globalization;

using Zor.EnumType;
using Zor.Ingame;

namespace Zor.UI;

/// <summary>
/// The level-up choice of three skills (a heal when nothing is left to offer), with rerolls, and the artifact
/// choice of an artifact box. The run stands still while it is shown; it is one of the queued choices of
/// <see cref="UIIngameScreens"/>, so a second level or a box waits until it closes.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIIngameSkillSelect : BaseUI
{
    public ZorText? _TitleText;
    public ZorText? _SelectText;
    public UISelectedSkillSlot? _ArtifactSkillSlot;
    public ZorText? _ArtifactName;
    public ZorText? _ArtifactDesc;
    public List<UISelectedSkillSlot> _NormalSkillSlots = [];
    public List<UISelectedSkillSlot> _AssistantSkillSlots = [];
    public List<UISelectSkillSlot> _SelectSkillSlots = [];
    public Button? _BtHealSlot;
    public Button? _BtReroll;
    public Label? _RerollCount;
    public Button? _BtCancelSelect;

    /// <summary>
    /// Rerolls left, carried from one level-up to the next: UpdateRerollCount adds to it,
    /// OnClick_Reroll takes one and LoadInGame sets it to zero.
    /// </summary>
    [NotCopied] public int rerollCount;

    /// <summary>The attack skills a card of an assistant skill may evolve: the table's, then the worn weapon's.</summary>
    [NotCopied] public readonly List<SkillData> attackSkills = [];

    /// <summary>
    /// Looked up anew on each use and null while any link of the chain is missing; callers then
    /// treat it as no artifact, no owned skills and an empty draw.
    /// </summary>
    static ZorSkillSelect? Select => ZorGame.Main.OrNull()?.SkillMgr.OrNull()?.Select.OrNull();

    protected override void Awake()
    {
        foreach (var card in _SelectSkillSlots)
            card.Node.SetActive(false);
        _BtHealSlot.OrNull()?.OnClick.AddListener(OnClick_Heal);
        _BtReroll.OrNull()?.OnClick.AddListener(OnClick_Reroll);
        _BtCancelSelect.OrNull()?.OnClick.AddListener(OnClick_CancelSelect);
    }

    /// <summary>
    /// Clearing attackSkills makes the next SetData build it again with the weapon worn then.
    /// UIIngameScreens.ResetRun empties its queue and shown choice before calling this, so hiding
    /// the screen here opens no further choice.
    /// </summary>
    public void LoadInGame()
    {
        rerollCount = 0;
        attackSkills.Clear();
        if (Node.ActiveSelf)
            SetVisible(false);
    }

    /// <summary>
    /// Adds the stat to what is left instead of replacing it: with 1 left and a stat of 2 the count
    /// becomes 3, and a further call adds the stat again.
    /// </summary>
    public void UpdateRerollCount()
    {
        var stats = ZorGame.Main.OrNull()?.StatMgr.OrNull();
        if (stats != null)
            rerollCount += stats.GetIngameStat().SkillRerollCount;
        // Passing on the button's present state refreshes the number without bringing a reroll
        // button into the artifact choice.
        ShowReroll(_BtReroll.OrNull()?.Node.ActiveSelf == true);
    }

    public override void SetVisible(bool visible)
    {
        var screens = UIIngameScreens.Current.OrNull();
        if (visible)
        {
            base.SetVisible(true);
            screens.OrNull()?.MarkChoiceShown(this);
            screens.OrNull()?.Hold(this);
            return;
        }
        // The order matters because ChoiceClosed may at once run the next queued choice, which can
        // be this same screen. Hiding or releasing after it would close that new choice or drop
        // its hold, and time would run behind it.
        base.SetVisible(false);
        screens.OrNull()?.Release(this);
        screens.OrNull()?.ChoiceClosed(this);
    }

    /// <summary>The level-up choice.</summary>
    public void SetData()
    {
        ShowReroll(true);
        _BtCancelSelect.OrNull()?.Node.SetActive(false);
        // Must come before SetSelectSkills, which hands this list to each card.
        SetAttackSkills();
        RefreshOwned();
        SetSelectSkills();
    }

    public void SetArtifactData()
    {
        ShowReroll(false);
        _BtCancelSelect.OrNull()?.Node.SetActive(true);
        RefreshOwned();
        SetSelectArtifactSkills();
    }

    void SetSelectArtifactSkills()
    {
        _TitleText.OrNull()?.SetLocale("Data.UI_Ingame_ArtifactSkillSelect.Name");
        // Both a missing selection and an id of 0 count as having no artifact, which picks the
        // plain text over the one for a change.
        var hasArtifact = Select.OrNull()?.selectArtifact is > 0;
        _SelectText.OrNull()?.SetLocale(hasArtifact ? "Data.UI_Ingame_ArtifactSkillSelect.ChangeText" : "Data.UI_Ingame_ArtifactSkillSelect.Text");
        HideCards();
        _BtHealSlot.OrNull()?.Node.SetActive(false);
        var draw = Select.OrNull()?.GetRandomArtifacts() ?? [];
        for (var i = 0; i < draw.Count && i < _SelectSkillSlots.Count; i++)
        {
            // A drawn id without a record leaves its card hidden, and later ones keep their own
            // positions.
            if (ClientStaticData.SkillDatas[draw[i]] is not { } record)
                continue;
            _SelectSkillSlots[i].SetArtifactData(record, OnClick_Skill);
            _SelectSkillSlots[i].Node.SetActive(true);
        }
    }

    void SetAttackSkills()
    {
        // Built once and kept until LoadInGame clears it, so the table is not walked at each
        // level-up.
        if (attackSkills.Count > 0)
            return;
        foreach (var record in ClientStaticData.SkillDatas.GetInfos().Values)
        {
            if (record.SkillType != SkillType.Normal)
                continue;
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Add randomSelectSkillId. Id : {0}", record.Id));
            attackSkills.Add(record);
        }
        // Without a worn weapon, or a skill row for it, the list stays with the table's normal
        // skills alone.
        if (LobbyViews.InvenModel.OrNull()?.GetWeaponItem()?.Raw?.Key is not { } weapon || ClientStaticData.WeaponSkillDatas[weapon] is not { } row)
            return;
        foreach (var id in (int[])[row.ExclusiveSkillId, .. row.WeaponSkillIds ?? []])
        {
            if (ClientStaticData.SkillDatas[id] is not { } record)
                continue;
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Add randomSelectSkillId. Id : {0}", id));
            attackSkills.Add(record);
        }
    }

    void RefreshOwned()
    {
        SetSelectedArtifactSkill();
        var select = Select;
        SetSelectedSkills(_NormalSkillSlots, select.OrNull()?.selectNormalSkillIds);
        SetSelectedSkills(_AssistantSkillSlots, select.OrNull()?.selectAssistantSkillIds);
    }

    void SetSelectedArtifactSkill()
    {
        _ArtifactSkillSlot.OrNull()?.SetArtifactEmpty();
        var record = ClientStaticData.SkillDatas[Select.OrNull()?.selectArtifact ?? 0];
        if (record is null)
        {
            // The empty slot is named, so that the row reads as the artifact's place rather than a stray box.
            _ArtifactName.OrNull()?.SetLocale("Data.UI.Ingame.Artifact");
            _ArtifactDesc.OrNull()?.SetLocale("Data.UI.Ingame.NoArtifact");
            return;
        }
        _ArtifactName.OrNull()?.SetLocale(record.LocaleName);
        _ArtifactDesc.OrNull()?.SetLocale(record.Desc(1));
        _ArtifactSkillSlot.OrNull()?.SetArtifactData(record);
    }

    /// <summary>Slot i shows the i-th entry; an entry without a record leaves its slot empty.</summary>
    public static void SetSelectedSkills(List<UISelectedSkillSlot> slots, Dictionary<int, int>? skills)
    {
        // Emptying all slots first keeps skills of an earlier fill from staying in slots that the
        // new entries do not reach.
        foreach (var slot in slots)
            slot.SetEmpty();
        if (skills is null)
            return;
        var index = 0;
        foreach (var (id, level) in skills)
        {
            if (index < slots.Count && ClientStaticData.SkillDatas[id] is { } record)
                slots[index].SetSkillData(record, level);
            index++;
        }
    }

    void SetSelectSkills()
    {
        _TitleText.OrNull()?.SetLocale("Data.UI_Ingame_SkillSelect.Name");
        _SelectText.OrNull()?.SetLocale("Data.UI_Ingame_SkillSelect.Text");
        HideCards();
        var draw = Select.OrNull()?.GetRandomSkillIds() ?? [];
        // The heal is offered only when the draw itself is empty.
        _BtHealSlot.OrNull()?.Node.SetActive(draw.Count == 0);
        var index = 0;
        foreach (var (id, level) in draw)
        {
            if (index < _SelectSkillSlots.Count && ClientStaticData.SkillDatas[id] is { } record)
            {
                /// <summary>
                /// The card shows the drawn level plus one, so a skill drawn with level 2 appears
                /// as level 3.
                /// </summary>
                _SelectSkillSlots[index].SetData(attackSkills, record, level + 1, OnClick_Skill);
                _SelectSkillSlots[index].Node.SetActive(true);
                _SelectSkillSlots[index].SetAcceptLink(_NormalSkillSlots, _AssistantSkillSlots);
            }
            index++;
        }
    }

    void HideCards()
    {
        foreach (var card in _SelectSkillSlots)
            card.Node.SetActive(false);
    }

    /// <summary>
    /// The button needs both an offer and a reroll left, while the number is written either way.
    /// </summary>
    void ShowReroll(bool offer)
    {
        _BtReroll.OrNull()?.Node.SetActive(offer && rerollCount > 0);
        if (_RerollCount != null)
            _RerollCount.Text = rerollCount.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClick_Skill(int skillId)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "${0} OnClickSkill(skillId) => {1} - Selected!!! ", GetType().Name, skillId));
        // The pick is taken before the screen closes: closing may open the next queued choice, whose draw must see it.
        Select.OrNull()?.SelectSkill(skillId);
        SetVisible(false);
        UiSound.Play("UI_Skill_Select_01");
    }

    public void OnClick_Heal()
    {
        UiSound.Play(UiSound.ButtonClick);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "${0} OnClickHeal() => Heal Selected!!! ", GetType().Name));
        var set = ZorGame.Main.OrNull();
        // The amount is a fifth of maximum health with the fraction cut off: 1234 gives 246.8, so
        // 246. Without a hero nothing is healed, but the screen still closes and time is released.
        if (set.OrNull()?.CharMgr.OrNull()?.MyChar() is { } hero)
            set!.IngameLogic.OrNull()?.PlayerHealPerMax((int)(hero.GetMaxHp() * 20 / 100.0));
        SetVisible(false);
    }

    public void OnClick_Reroll()
    {
        if (rerollCount <= 0)
            return;
        UiSound.Play(UiSound.ButtonClick);
        // Taken before ShowReroll runs, so using the last reroll hides the button. Only the cards
        // are drawn again, as the owned rows have not changed.
        rerollCount--;
        SetSelectSkills();
        ShowReroll(true);
    }

    /// <summary>
    /// Closes without calling SelectSkill, so the artifact selection stays as it was and the next
    /// queued choice still gets its turn.
    /// </summary>
    public void OnClick_CancelSelect()
    {
        SetVisible(false);
        UiSound.Play(UiSound.ButtonClick);
    }
}
#pragma warning restore IDE1006
