using System.Reflection;

namespace Zor.Ingame.Core;

/// <summary>The member work of the game root and the loaders: scene search, set by type, template copies.</summary>
public static class ZorHelper
{
    const BindingFlags AnyMember = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Fields in declaration order (reflection keeps it), base classes after the run-time class.</summary>
    public static IEnumerable<FieldInfo> Marked(Type type, Type marker, BindingFlags flags = AnyMember) =>
        type.GetFields(flags).Where(field => field.IsDefined(marker, inherit: true));

    public static void AutoFind(object pTarget)
    {
        foreach (var field in Marked(pTarget.GetType(), typeof(AutoFindInSceneAttribute)))
        {
            var found = FindActive(field.FieldType);
            if (found.Count == 1)
                field.SetValue(field.IsStatic ? null : pTarget, found[0]);
            else if (found.Count > 1)
            {
                Debug.LogError("@@ Error : AutoFind Object is multiple  " + field.Name);
                foreach (var component in found)
                    Debug.LogWarning("Error : Multiple Object : " + component.Node.Name);
            }
        }
    }

    public static void AutoSet(object pTarget, object mgr)
    {
        foreach (var field in Marked(pTarget.GetType(), typeof(AutoFindInSceneAttribute)).Where(f => f.FieldType == mgr.GetType()))
        {
            Debug.LogLoad(string.Format("AutoSet : {0}", field.FieldType));
            field.SetValue(field.IsStatic ? null : pTarget, mgr);
        }
    }

    /// <summary>The template node of a marked member: a component's node, or the node itself.</summary>
    public static Node? TemplateOf(object? value) => value switch
    {
        Component component when component => component.Node,
        Node node when node => node,
        _ => null,
    };

    public static void AutoInstantiate(Type aType, Script sceneObj, Node? aRoot, List<Node> list)
    {
        foreach (var field in Marked(sceneObj.GetType(), aType, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var template = TemplateOf(field.GetValue(sceneObj));
            if (template == null)
            {
                Debug.Log(string.Format("{0}", field.GetValue(sceneObj)));
                Debug.LogError("The template of " + field.Name + " is missing.");
                return;
            }
            if (Scenes.FindNode(template.Name + "(Clone)").OrNull() is { } existing)
            {
                Debug.LogWarning(aType.Name + " " + existing.Name + " already exists.");
                list.Add(existing);
                continue;
            }
            Debug.Log(field.FieldType.Name + " created automatically.");
            var copy = EngineObject.Instantiate(template);
            if (aRoot != null)
                copy.SetParent(aRoot, keepWorldPlace: false);
            else
                copy.KeepAcrossScenes();
            list.Add(copy);
        }
    }

    public static void Default_ValueField(object obj)
    {
        foreach (var field in obj.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Where(f => f.FieldType.IsValueType))
            field.SetValue(obj, Activator.CreateInstance(field.FieldType));
    }

    static List<Component> FindActive(Type type)
    {
        var found = new List<Component>();
        foreach (var root in Scenes.AllRoots())
            Collect(root, type, found);
        return found;
    }

    static void Collect(Node node, Type type, List<Component> found)
    {
        if (!node.ActiveInHierarchy)
            return;
        foreach (var component in node.Components)
        {
            if (type.IsInstanceOfType(component))
            {
                found.Add(component);
                break;
            }
        }
        foreach (var child in node.Children)
            Collect(child, type, found);
    }
}
