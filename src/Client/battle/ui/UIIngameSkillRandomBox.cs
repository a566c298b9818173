using System.Collections;
using System.Globalization;

using Zor.Ingame;

namespace Zor.UI;

/// <summary>
/// The opening of a skill box: five slots, the first ones the skills really gained and the rest decoys, a glow by
/// how many are real, then the result panel. It runs on real time, so it plays with the run stopped; closing the
/// result heals for every real draw the run had no skill left for, and lets the next queued choice in.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIIngameSkillRandomBox : BaseUI
{
    public const int SlotCount = 5;

    /// <summary>Real-time seconds of the opening before the slots settle.</summary>
    public const float OpeningSeconds = 1.6f;

    public List<UIRandomSkillSlot> _SkillSlots = [];
    public Node[] _BoxEffects = [];
    public Node? _Box;
    public Button? _BtSkip;
    public Node? _RandomSkillResult;
    public List<UISkillCard> _RandomSelectedSkills = [];
    public Button? _CloseBt;

    [NotCopied] public int healValue;
    [NotCopied] public bool _IsAnimationPlaying;
    [NotCopied] public int successCount;
    [NotCopied] public string randomSoundKey = "";
    [NotCopied] Routine? opening;
    [NotCopied] bool closing;

    public bool IsResultShown => _RandomSkillResult != null && _RandomSkillResult.ActiveSelf;

    protected override void Awake()
    {
        _BtSkip.OrNull()?.OnClick.AddListener(OnClick_Skip);
        _CloseBt.OrNull()?.OnClick.AddListener(OnClick_Close);
    }

    public void LoadInGame()
    {
        _IsAnimationPlaying = false;
        successCount = 0;
        healValue = 0;
        closing = false;
        if (Node.ActiveSelf)
        {
            healValue = 0;
            SetVisible(false);
        }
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
        closing = false;
        ShowOpening(true);
    }

    /// <summary>The box and its skip button, or the list of what it gave: the list takes the box's place.</summary>
    void ShowOpening(bool opening)
    {
        _Box.OrNull()?.SetActive(opening);
        _BtSkip.OrNull()?.Node.SetActive(opening);
        _RandomSkillResult.OrNull()?.SetActive(!opening);
    }

    /// <summary>The glow of the box: 2 for five real skills, 1 for two to four, 0 otherwise.</summary>
    public static int EffectIndex(int count) => count == 5 ? 2 : count is >= 2 and <= 4 ? 1 : 0;

    bool SetSkillSlot(List<(int SkillId, int Level)> list, int slotIdx, int skillIdx, bool isFake)
    {
        var slot = slotIdx < _SkillSlots.Count ? _SkillSlots[slotIdx] : null;
        var entry = slotIdx < _RandomSelectedSkills.Count ? _RandomSelectedSkills[slotIdx] : null;
        entry.OrNull()?.Node.SetActive(!isFake);
        if (skillIdx >= list.Count || ClientStaticData.SkillDatas[list[skillIdx].SkillId] is not { } record)
        {
            slot.OrNull()?.SetHeal();
            entry.OrNull()?.SetHeal();
            return false;
        }
        var level = list[skillIdx].Level;
        slot.OrNull()?.SetData(record, level);
        entry.OrNull()?.SetData(record, level);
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
        StopRoutine(opening);
        opening = null;
        _IsAnimationPlaying = false;
        base.SetVisible(false);
        if (healValue > 0)
            ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.PlayerHealPerMax(healValue);
        healValue = 0;
        screens.OrNull()?.Release(this);
        screens.OrNull()?.ChoiceClosed(this);
    }

    void PlayAnimation()
    {
        foreach (var slot in _SkillSlots)
            slot.Node.SetActive(true);
        randomSoundKey = string.Format(CultureInfo.InvariantCulture, "UI_SkillBook_0{0}", successCount);
        UiSound.Play(randomSoundKey);
        opening = StartRoutine(Opening());
    }

    IEnumerator Opening()
    {
        // The slots spin through their pictures, the real ones settling first.
        var start = Time.RealTime;
        while (Time.RealTime - start < OpeningSeconds)
        {
            var t = (float)((Time.RealTime - start) / OpeningSeconds);
            for (var i = 0; i < _SkillSlots.Count; i++)
            {
                var wobble = MathF.Sin((t * 6 + i * 0.7f) * MathF.PI) * (1 - t);
                _SkillSlots[i].Node.LocalScale = new Vector3(1 + 0.12f * wobble, 1 + 0.12f * wobble, 1);
            }
            if (_Box != null)
                _Box.LocalRotation = Rotation.Euler(0, 0, MathF.Sin(t * 10 * MathF.PI) * 6 * (1 - t));
            yield return null;
        }
        opening = null;
        PlayEndAni();
    }

    /// <summary>Settles the slots and shows the result a second later; runs once per opening, whoever starts it.</summary>
    public void PlayEndAni()
    {
        if (closing)
            return;
        closing = true;
        StopRoutine(opening);
        opening = null;
        for (var i = 0; i < _SkillSlots.Count; i++)
        {
            _SkillSlots[i].Node.LocalScale = Vector3.One;
            _SkillSlots[i].Node.SetActive(i < successCount);
        }
        if (_Box != null)
            _Box.LocalRotation = Quaternion.Identity;
        _IsAnimationPlaying = false;
        StartRoutine(ShowResult());
    }

    IEnumerator ShowResult()
    {
        yield return Wait.RealSeconds(1);
        ZorSoundManager.Instance.OrNull()?.StopSound(0);
        UiSound.Play("UI_Use_Cashbox_01");
        ShowOpening(false);
    }

    public void OnClick_Skip()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (_IsAnimationPlaying)
            PlayEndAni();
    }

    public void OnClick_Close()
    {
        UiSound.Play(UiSound.ButtonClick);
        SetVisible(false);
    }
}
#pragma warning restore IDE1006
