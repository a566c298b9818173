namespace Diorama;

/// <summary>
/// Implemented by a script on a solid collider's node to hear about touching solids. Stay comes in every fixed
/// step while they touch, resting contacts included; exit also comes when the other side goes away.
/// </summary>
public interface IContactListener
{
    void OnContactEnter(Collider other) { }

    void OnContactStay(Collider other) { }

    void OnContactExit(Collider other) { }
}
