namespace Zor.UI;

/// <summary>The tutorial as the navigation bar, tooltips and touch-outside panels see it.</summary>
public interface ITutorialGate
{
    /// <summary>All tutorials are finished.</summary>
    bool IsDone { get; }

    /// <summary>The running tutorial's current step, none when no tutorial runs.</summary>
    int? CurrentStep { get; }

    /// <summary>The running tutorial's start condition has held: it is on screen, not waiting.</summary>
    bool IsPlaying => CurrentStep is not null;

    void PlayStep();

    void StartStep();

    /// <summary>Clears the current step when it is one of <paramref name="steps"/>.</summary>
    void ClearStep(IReadOnlyList<int> steps);

    /// <summary>Clears the running tutorial's current step.</summary>
    void ClearCurrentStep();

    /// <summary>Chooses the current tutorial from the player's finished ones, once the account has come in.</summary>
    void SetCurTutorial() { }

    /// <summary>Shows or hides the run's experience hint.</summary>
    void ActiveExpTutorial(bool active) { }
}
