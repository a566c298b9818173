using Zor.Ingame;

namespace Zor;

/// <summary>
/// What the run logic and the stage driver ask of the skills and the saved run, reached through the manager set;
/// the in-game screens' part of <see cref="IIngameLinks"/> keeps its quiet defaults until those screens exist.
/// </summary>
public sealed class RunLinks(Func<ZorManagerSet?> set) : IIngameLinks
{
    ZorSkillManager? Skills => set().OrNull()?.SkillMgr;

    ZorGameSaveManager? Saves => set().OrNull()?.SaveMgr;

    ZorSkillSelect? Select => Skills.OrNull()?.Select.OrNull();

    public void UseSkill(ZorChar owner, int skillId, int skillLevel) => Skills.OrNull()?.UseSkill(owner, skillId, skillLevel);

    public void StopAllCasts() => Skills.OrNull()?.EndAllCasts();

    public Dictionary<int, int>? NormalSkillIds => Select.OrNull()?.selectNormalSkillIds;

    public Dictionary<int, int>? AssistantSkillIds => Select.OrNull()?.selectAssistantSkillIds;

    public void SaveRun() => Saves.OrNull()?.Save();

    public void ClearSavedRun() => Saves.OrNull()?.Clear();

    public void ContinueGame() => Saves.OrNull()?.ContinueGame();

    public void ReturnToLobby() => Manager.GameManager.Instance.OrNull()?.LoadLobby();

    UI.UIGameController? Controller => set().OrNull()?.ControllUI.OrNull();

    public void ShowHeal(ZorChar chr, int amount)
    {
        if (chr.Model.OrNull() is { } model)
            set().OrNull()?.IngameDamageFont.OrNull()?.Show(model.Node, amount, UI.Ingame.DamageFontType.Heal);
    }

    public void AddFloatingHpBar(ZorChar elite) => set().OrNull()?.IngameFloatingHp.OrNull()?.AddFloationHpBar(elite);

    /// <summary>A hidden joystick lets go, so the hero stops.</summary>
    public void ShowJoystick(bool show) => Controller.OrNull()?.SetVisible(show);

    /// <summary>The stick steers the hero's mover, and the camera and the world's tiles follow it from this run's start.</summary>
    public void SetJoystickTarget(ZorChar hero)
    {
        var mover = BattleViewWiring.MoverOf(hero);
        Controller.OrNull()?.SetMoveTarget(mover);
        if (mover != null)
            BattleViewWiring.Follow(mover);
    }

    public void StartDamageMeter() => Skills.OrNull()?.Dps.OrNull()?.Init();
}
