/*
 * Journals triggers as enter, stay and exit and solid contacts as touch, rest and part, so one
 * list keeps the order across both kinds.
 */
namespace Diorama.Tests.Physics;

/// <summary>Writes every trigger and contact callback of its node as "kind other".</summary>
public class ContactRecorder : Script, ITriggerListener, IContactListener
{
    public List<string> Journal = [];

    public void OnTriggerEnter(Collider other) => Journal.Add("enter " + other.Name);

    public void OnTriggerStay(Collider other) => Journal.Add("stay " + other.Name);

    public void OnTriggerExit(Collider other) => Journal.Add("exit " + other.Name);

    public void OnContactEnter(Collider other) => Journal.Add("touch " + other.Name);

    public void OnContactStay(Collider other) => Journal.Add("rest " + other.Name);

    public void OnContactExit(Collider other) => Journal.Add("part " + other.Name);

    /// <summary>
    /// Copies before clearing, so the caller keeps its lines and the next call returns just what
    /// came since.
    /// </summary>
    public List<string> Take()
    {
        var taken = Journal.ToList();
        Journal.Clear();
        return taken;
    }
}
