namespace Zor.UI;

public interface ITutorialFlow
{
    /// <summary>A completed tutorial has been stored; starts the next when the completed one asks for it.</summary>
    void OnCompleteTutorial();
}
