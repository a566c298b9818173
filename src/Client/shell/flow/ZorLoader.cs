using System.Collections;
using System.Reflection;
using Zor.Ingame.Core;

namespace Zor;

/// <summary>
/// A component whose marked members name template objects, instantiated under its own node one per frame so that
/// the loading page keeps drawing.
/// </summary>
public abstract class ZorLoader : Script
{
    public List<Node> objectList = [];

    public IEnumerable<FieldInfo> getfields() =>
        ZorHelper.Marked(GetType(), typeof(AutoInstanceTemplateAttribute), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    public IEnumerator coAutoInstantiate()
    {
        objectList.Clear();
        foreach (var field in getfields())
        {
            instantiate(field);
            yield return null;
        }
    }

    public void AutoInstantiate()
    {
        objectList.Clear();
        foreach (var field in getfields())
            instantiate(field);
    }

    public Node? instantiate(FieldInfo iter)
    {
        var value = iter.GetValue(this);
        var template = ZorHelper.TemplateOf(value);
        if (template == null)
        {
            Debug.LogError(string.Format("{0} : the template of {1} is missing.", value, iter.Name));
            return null;
        }
        var name = template.Name + "(Clone)";
        if (Scenes.FindNode(name).OrNull() is { } existing)
        {
            Debug.LogWarning(name + " already exists.");
            objectList.Add(existing);
            return existing;
        }
        Debug.LogLoad(iter.FieldType.Name + " created automatically.");
        var copy = Instantiate(template, Node);
        objectList.Add(copy);
        return copy;
    }
}
