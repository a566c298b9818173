namespace Zor.UI;

/// <summary>
/// What the skill box gave, one entry per box slot; closing it closes the box, which heals for the draws the run
/// had no skill left for and lets time run again.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIRandomSkillResult : BaseUI
{
    /// <summary>Plays the panel's entrance whenever it is shown.</summary>
    public Animator? _Animator;
    public List<UIRandomSelectedSkill> _RandomSelectedSkills = [];
    public Button? _CloseBt;

    protected override void Start() => _CloseBt.OrNull()?.OnClick.AddListener(OnClick_Close);

    public void OnClick_Close()
    {
        UiSound.Play(UiSound.ButtonClick);
        var box = GetComponentInParent<UIIngameSkillRandomBox>().OrNull() ?? ZorGame.Main.OrNull()?.IngameSkillRandomBox.OrNull();
        box.OrNull()?.SetVisible(false);
    }
}
#pragma warning restore IDE1006
