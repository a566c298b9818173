namespace Diorama;

/// <summary>
/// Implemented by a script on a collider's node to hear about overlaps that involve a trigger. Stay comes in
/// every fixed step while the overlap lasts; exit also comes when the other side is deactivated or destroyed.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
