namespace Diorama;

/// <summary>A script on an animator's node that hears the events of the clips it plays.</summary>
public interface IAnimationEventListener
{
    void OnAnimationEvent(string name);
}
