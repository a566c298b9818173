using Lib.Zor.EnumType;
using Zor.EnumType;
using Zor.Ingame;

namespace Zor.UI;

/// <summary>
/// An owned skill or the owned artifact: its icon on the background of its kind, and a tap for its tooltip. In
/// the lobby the tap opens the battle page's tooltip; in a run it goes to whoever set the callback.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class UISelectedSkillSlot : Script
{
    public Node? _ArtifactPanel;
    public Image? _ArtifactIcon;
    public Node? _SkillPanel;
    public Image? _IconBG;
    public Image? _Icon;
    public Button? _ToolTipBt;
    public Node? _GrAcceptLink;

    [NotCopied] public SkillData? skillData;
    [NotCopied] public int level;

    /// <summary>Gets the slot's rectangle and the name and description keys of the tapped skill.</summary>
    [NotCopied] public Action<UIRect, string, string>? onShowToolTip;

    /// <summary>Whether a run is being played: the tooltip goes to the callback then, else to the lobby's popup.</summary>
    public static Func<bool> InBattle { get; set; } = static () => ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.IsPlay == true;

    protected override void Start() => _ToolTipBt.OrNull()?.OnClick.AddListener(OnClick_Tooltip);

    public void SetPanel(bool isSkill)
    {
        _ArtifactPanel.OrNull()?.SetActive(!isSkill);
        _SkillPanel.OrNull()?.SetActive(isSkill);
    }

    public void SetSkillData(SkillData data, int skillLevel)
    {
        SetPanel(true);
        skillData = data;
        level = skillLevel;
        var accepted = data.IsAcceptSkill(skillLevel);
        SetSprite(_IconBG, SkillTypeHelper.SlotPrefix + SkillTypeHelper.GetSkillSlotBG(data.SkillType, accepted));
        var changed = data.GetChangedSkillData() ?? data;
        SetSprite(_Icon, accepted ? changed.AcceptSkillIcon : changed.SkillIcon, changed.SkillIcon);
        _Icon.OrNull()?.Node.SetActive(true);
        SetAcceptLink(false);
    }

    /// <summary>Each slot shows the skill of the same place at its first level; a slot with no skill there is hidden.</summary>
    public static void ShowSkills(IReadOnlyList<UISelectedSkillSlot?> slots, int[]? skillIds)
    {
        var ids = skillIds ?? [];
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].OrNull() is not { } slot)
                continue;
            var data = i < ids.Length ? ClientStaticData.SkillDatas[ids[i]] : null;
            slot.Node.SetActive(data is not null);
            if (data is not null)
                slot.SetSkillData(data, 1);
        }
    }

    public void SetArtifactData(SkillData data)
    {
        SetPanel(false);
        skillData = data;
        level = 1;
        SetSprite(_ArtifactIcon, data.SkillIcon);
        _ArtifactIcon.OrNull()?.Node.SetActive(true);
    }

    public void SetArtifactEmpty()
    {
        skillData = null;
        _ArtifactIcon.OrNull()?.Node.SetActive(false);
        SetPanel(false);
    }

    public void SetEmpty()
    {
        skillData = null;
        SetSprite(_IconBG, SkillTypeHelper.SlotPrefix + "None");
        _Icon.OrNull()?.Node.SetActive(false);
        SetPanel(true);
        SetAcceptLink(false);
    }

    public void SetHeal()
    {
        SetSprite(_IconBG, SkillTypeHelper.SlotPrefix + "accept");
        SetSprite(_Icon, "SkillData_Heal");
        _Icon.OrNull()?.Node.SetActive(true);
        SetAcceptLink(false);
    }

    public void SetAcceptLink(bool show) => _GrAcceptLink.OrNull()?.SetActive(show);

    public void SetCallBack(Action<UIRect, string, string>? cb) => onShowToolTip = cb;

    public void OnClick_Tooltip()
    {
        if (skillData is not { } data)
            return;
        var changed = data.GetChangedSkillData() ?? data;
        var accepted = data.IsAcceptSkill(level);
        var name = (accepted ? data.AcceptLocaleName : data.LocaleName).Key ?? "";
        var desc = (accepted ? changed.AcceptDesc : changed.Desc(level)).Key ?? "";
        var rect = UIRect.Of(Node);
        if (!InBattle())
        {
            var tooltip = ZorGame.Main.OrNull()?.BattleUI.OrNull()?.UIPopupToolTip;
            if (tooltip != null)
            {
                tooltip.ShowPopup();
                tooltip.SetLocale(rect, name, desc);
            }
            if (UiShell.Current.Tutorial is { } tutorial)
            {
                tutorial.ClearStep(TutorialStepHelper.SkillSteps.Select(static step => (int)step).ToList());
                tutorial.PlayStep();
            }
            return;
        }
        onShowToolTip?.Invoke(rect, name, desc);
    }

    /// <summary>
    /// A common-atlas sprite onto an image, else the fallback (an evolved skill without a picture of its own shows
    /// the skill's); an image with neither draws nothing rather than a blank square.
    /// </summary>
    public static void SetSprite(Image? image, string name, string? fallback = null)
    {
        if (image == null)
            return;
        var sprite = ZorResourceManager.LoadCommonSprite(name);
        if (sprite is null && fallback is not null)
            sprite = ZorResourceManager.LoadCommonSprite(fallback);
        if (sprite is null)
            Debug.LogWarning("No skill picture " + name + " in the common atlas.");
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }
}
#pragma warning restore IDE1006
