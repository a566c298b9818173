using Lib.Zor.EnumType;
using Lib.Zor.Locale;

namespace Zor.UI;

/// <summary>
/// The first run: the hand on the start button, then, with the run stopped, the time, wave and kill counters
/// explained one tap at a time; then the stick, and the experience that the next level-up needs. The run's steps
/// show only during a run.
/// </summary>
public sealed class InGameTutorial : StepTutorial
{
    public override TutorialType Type => TutorialType.InGame;

    public override TutorialStepType LastStep => TutorialStepType.InGameEnd;

    public override void Init() => SetFirstStep(TutorialStepType.InGameBattleButton);

    public override void StartStep() => StartWhen(true);

    static ZorManagerSet? Set => ZorGame.Main.OrNull();

    static UIIngameOverray? Overray => UIIngameScreens.Current.OrNull()?._Overray.OrNull();

    public override void PlayStep()
    {
        if (!Started)
            return;
        switch (CurStep)
        {
            case TutorialStepType.InGameBattleButton:
                PointAt(Battle.OrNull()?.BtBattle.OrNull()?.Node);
                break;
            case TutorialStepType.InGameStart:
                Overray.OrNull()?.RefreshButton();
                Manager.HideTutorial();
                break;
            case TutorialStepType.InGameTime:
                Explain(Overray.OrNull()?._GrTime, CodeLocale.UI_InGameTutorial_Timer);
                break;
            case TutorialStepType.InGameWave:
                Explain(Overray.OrNull()?._GrWave, CodeLocale.UI_InGameTutorial_Wave);
                break;
            case TutorialStepType.InGameKillCount:
                Explain(Overray.OrNull()?._GrKillCount, CodeLocale.UI_InGameTutorial_KillCount);
                break;
            case TutorialStepType.InGameMove:
                if (!TutorialManager.InRun)
                    return;
                UIIngameScreens.Current.OrNull()?.Release(Manager);
                Manager.HideTutorial();
                Controller(true);
                Manager.ActiveMessageTutorial(false, CodeLocale.Undefined);
                Manager.ActiveMoveTutorial(true);
                break;
            case TutorialStepType.InGameExp:
                if (!TutorialManager.InRun)
                    return;
                Manager.ActiveMoveTutorial(false);
                Manager.ActiveExpTutorial(true);
                break;
            case TutorialStepType.InGameEnd:
                Overray.OrNull()?.RefreshButton();
                Manager.ActiveExpTutorial(false);
                Manager.Complete(false);
                break;
        }
    }

    /// <summary>Time stands still and the stick rests while the hand shows a counter and the bubble says what it counts.</summary>
    void Explain(Node? group, CodeLocale text)
    {
        if (!TutorialManager.InRun)
            return;
        // A counter that shows nothing in this wave (a wave on time has no kill target) is not explained.
        if (group == null || !group.Children.Any(static child => child.ActiveSelf))
        {
            PassStep();
            return;
        }
        UIIngameScreens.Current.OrNull()?.Hold(Manager);
        Controller(false);
        PointAt(group, default, 180);
        Manager.ActiveMessageTutorial(true, text);
    }

    static void Controller(bool on)
    {
        if (Set.OrNull()?.ControllUI.OrNull() is not { } controller)
            return;
        controller.Node.SetActive(on);
        controller.ControllerEnable(on);
    }
}
