using System.Collections;
using System.Globalization;

using Zor.Ingame;

namespace Zor.UI;

/// <summary>
/// The opening of a skill box: five slots, the first ones the skills really gained and the rest decoys, a glow by
/// how many are real, then the result panel. The box's animator plays the start clip, then the clip of the number
/// of real draws, then their end clip, paced by a sequence on real time, so it plays with the run stopped; closing
/// the result heals for every real draw the run had no skill left for, and lets the next queued choice in.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIIngameSkillRandomBox : BaseUI
{
    public const int SlotCount = 5;
    public const string StartAni = "RandomSkillBox_Start";
    public const string EndAni = "RandomSkillBox_End";

    /// <summary>The length of a clip the animator does not have.</summary>
    public const float UnknownClipSeconds = 0.5f;

    public Node? _SlotsRoot;
    public List<UIRandomSkillSlot> _SkillSlots = [];
    public Node[] _BoxEffects = [];
    public Animator? _Animator;
    public Node? _Box;
    public Button? _BtSkip;
    public UIRandomSkillResult? _RandomSkillResult;

    [NotCopied] public int healValue;
    [NotCopied] public bool _IsAnimationPlaying;
    [NotCopied] public int successCount;
    [NotCopied] public string randomSoundKey = "";
    [NotCopied] public Dictionary<string, float> animationsLength = [];
    [NotCopied] public Sequence? sequence;
    [NotCopied] Routine? closing;

    public bool IsResultShown => _RandomSkillResult != null && _RandomSkillResult.Node.ActiveSelf;

    protected override void Awake()
    {
        _BtSkip.OrNull()?.OnClick.AddListener(OnClick_Skip);
        if (_Animator != null)
            animationsLength = ZorUtility.GetAnimationsLength(_Animator);
    }

    /// <summary>Seconds of the clip of that name; a clip the animator lacks counts as half a second.</summary>
    public float GetAnimationLength(string name) => animationsLength.TryGetValue(name, out var seconds) ? seconds : UnknownClipSeconds;

    public void LoadInGame()
    {
        _IsAnimationPlaying = false;
        successCount = 0;
        healValue = 0;
        StopOpening();
        if (Node.ActiveSelf)
            SetVisible(false);
    }

    public void SetData(List<(int SkillId, int Level)> randomSkills, List<(int SkillId, int Level)> fakeAcquireRandomSkills, int count)
    {
        healValue = 0;
        successCount = count;
        var decoy = 0;
        for (var s = 0; s < SlotCount; s++)
        {
            if (s >= count)
            {
                SetSkillSlot(fakeAcquireRandomSkills, s, decoy++, isFake: true);
            }
            else if (!SetSkillSlot(randomSkills, s, s, isFake: false) &&
                     ZorGame.Main.OrNull()?.CharMgr.OrNull()?.MyChar() is { } hero)
            {
                healValue += (int)(hero.GetMaxHp() * 20 / 100.0);
            }
        }
        for (var i = 0; i < _BoxEffects.Length; i++)
            _BoxEffects[i].SetActive(i == EffectIndex(count));
        _IsAnimationPlaying = true;
        ShowOpening(true);
    }

    /// <summary>The box and its skip button, or the list of what it gave: the list takes the box's place.</summary>
    void ShowOpening(bool opening)
    {
        _Box.OrNull()?.SetActive(opening);
        _BtSkip.OrNull()?.Node.SetActive(opening);
        _RandomSkillResult.OrNull()?.Node.SetActive(!opening);
    }

    /// <summary>The glow of the box: 2 for five real skills, 1 for two to four, 0 otherwise.</summary>
    public static int EffectIndex(int count) => count == 5 ? 2 : count is >= 2 and <= 4 ? 1 : 0;

    bool SetSkillSlot(List<(int SkillId, int Level)> list, int slotIdx, int skillIdx, bool isFake)
    {
        var slot = slotIdx < _SkillSlots.Count ? _SkillSlots[slotIdx] : null;
        var entries = _RandomSkillResult.OrNull()?._RandomSelectedSkills;
        var entry = entries is not null && slotIdx < entries.Count ? entries[slotIdx] : null;
        entry.OrNull()?.Node.SetActive(!isFake);
        if (skillIdx >= list.Count || ClientStaticData.SkillDatas[list[skillIdx].SkillId] is not { } record)
        {
            slot.OrNull()?.SetHeal();
            entry.OrNull()?.SetHeal();
            return false;
        }
        var level = list[skillIdx].Level;
        slot.OrNull()?.SetData(record, level);
        entry.OrNull()?.SetSkill(record, level);
        return true;
    }

    public override void SetVisible(bool visible)
    {
        var screens = UIIngameScreens.Current.OrNull();
        if (visible)
        {
            base.SetVisible(true);
            screens.OrNull()?.MarkChoiceShown(this);
            screens.OrNull()?.Hold(this);
            PlayAnimation();
            return;
        }
        StopOpening();
        _IsAnimationPlaying = false;
        base.SetVisible(false);
        if (healValue > 0)
            ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.PlayerHealPerMax(healValue);
        healValue = 0;
        screens.OrNull()?.Release(this);
        screens.OrNull()?.ChoiceClosed(this);
    }

    void StopOpening()
    {
        sequence?.Kill();
        sequence = null;
        StopRoutine(closing);
        closing = null;
    }

    /// <summary>The start clip, then the clip of the number of real draws with its sound, then the closing.</summary>
    void PlayAnimation()
    {
        StopOpening();
        foreach (var slot in _SkillSlots)
            slot.Node.SetActive(true);
        _Animator.OrNull()?.Play(StartAni);
        var countAni = string.Format(CultureInfo.InvariantCulture, "RandomSkillAni_{0}", successCount);
        randomSoundKey = string.Format(CultureInfo.InvariantCulture, "UI_SkillBook_0{0}", successCount);
        UiSound.Play(randomSoundKey);
        sequence = Tweens.Sequence().SetUnscaled().SetTarget(this);
        sequence.AppendInterval(GetAnimationLength(StartAni))
            .AppendCallback(() => _Animator.OrNull()?.Play(countAni))
            .AppendInterval(GetAnimationLength(countAni))
            .AppendCallback(StartClosing);
    }

    /// <summary>Settles the slots on the end clip and shows the result a second later; runs once per opening, whoever starts it.</summary>
    public void PlayEndAni() => StartClosing();

    void StartClosing()
    {
        if (!_IsAnimationPlaying)
            return;
        _IsAnimationPlaying = false;
        closing = StartRoutine(Closing());
    }

    IEnumerator Closing()
    {
        // Completing the sequence runs its pending steps too; its last one finds the closing under way.
        var running = sequence;
        sequence = null;
        running?.Complete();
        _Animator.OrNull()?.Play(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", EndAni, successCount));
        for (var i = 0; i < _SkillSlots.Count; i++)
            _SkillSlots[i].Node.SetActive(i < successCount);
        yield return Wait.RealSeconds(1);
        ZorSoundManager.Instance.OrNull()?.StopSound(0);
        UiSound.Play("UI_Use_Cashbox_01");
        ShowOpening(false);
        closing = null;
    }

    public void OnClick_Skip()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (_IsAnimationPlaying)
            StartClosing();
    }
}
#pragma warning restore IDE1006
