/*
 * Copies a node tree in two passes that share one identity map. CopyTree first builds the nodes
 * and freshly constructed components and records each original against its copy. Only then does
 * CopyFields fill the components through CopyValue, so a reference to a node or component anywhere
 * in the tree, even further on, finds its copy. Instantiate then attaches, places and activates
 * the new root, in that order. The map lives for one call, while the reflection results are kept
 * in static caches behind a lock.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Diorama;

/// <summary>
/// Deep copies of node trees. Nodes and components inside the copied tree are remapped to their copies;
/// references outside it stay; assets, strings and <see cref="SharedAttribute"/> types are shared; lists,
/// arrays, dictionaries and plain data objects are duplicated. Delegates are not copied.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Both caches are filled on first use and touched only under gate. The cached field arrays are
    /// handed out without copying, so callers must not change them.
    /// </summary>
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = [];
    static readonly Dictionary<Type, bool> sharedCache = [];
    static readonly Lock gate = new();

    /// <summary>
    /// Given a component, this copies the whole node it sits on, children included, and returns the
    /// component's counterpart. An explicit place wins over keepWorldPlace; with a parent and
    /// neither of them, the root's place is not set again here.
    /// </summary>
    public static T Instantiate<T>(T original, Node? parent, bool keepWorldPlace, (Vector3 Position, Quaternion Rotation)? place = null)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.destroyed)
            throw new ArgumentException("A destroyed object can't be copied.", nameof(original));
        var sourceNode = original switch
        {
            Node node => node,
            Component component => component.Node,
            _ => throw new ArgumentException($"{original.GetType().Name} can't be copied.", nameof(original)),
        };

        // Compares by reference, so two distinct objects that are equal by value still get a copy
        // each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copyRoot = CopyTree(sourceNode, map);
        copyRoot.Name = sourceNode.Name + "(Clone)";
        // Works on a snapshot, because CopyFields adds the data objects it meets to the map during
        // the loop.
        foreach (var (from, to) in map.ToArray())
        {
            if (from is Component source)
                CopyFields(source, (Component)to, map);
        }

        var worldPosition = sourceNode.Position;
        var worldRotation = sourceNode.Rotation;
        copyRoot.AttachCopy(parent, parent is null ? Scenes.Active : null);
        if (place is { } given)
        {
            copyRoot.Position = given.Position;
            copyRoot.Rotation = given.Rotation;
        }
        else if (keepWorldPlace || parent is null)
        {
            // A copy made without a parent stands where its original stands, even when that was a child.
            copyRoot.Position = worldPosition;
            copyRoot.Rotation = worldRotation;
        }
        // Comes last, when the components have their fields and the root its parent and place.
        copyRoot.ActivateCopy();
        return (T)map[original];
    }

    /// <summary>
    /// Builds the structure only; component fields wait for CopyFields. Component types need a
    /// parameterless constructor, public or not. Destroyed components and children are left out of
    /// the map, so a copied field that refers to one still points at the original.
    /// </summary>
    static Node CopyTree(Node source, Dictionary<object, object> map)
    {
        var copy = Node.Blank();
        copy.CopyPlaceFrom(source);
        map[source] = copy;
        foreach (var component in source.components)
        {
            if (component.destroyed)
                continue;
            // The constructor runs so that fields left out of the copy keep their initial values.
            var componentCopy = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            componentCopy.node = copy;
            copy.components.Add(componentCopy);
            map[component] = componentCopy;
        }
        foreach (var child in source.Children)
        {
            if (!child.destroyed)
                copy.AddChildRaw(CopyTree(child, map));
        }
        return copy;
    }

    /// <summary>
    /// The fields are filled before InitCopy and Attached run, so both see this component's copied
    /// values. Components are handled one at a time, so another one in the tree may still hold its
    /// constructor's values at that point.
    /// </summary>
    static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), map));
        if (source is Script sourceScript && target is Script targetScript)
            targetScript.InitCopy(sourceScript);
        target.Attached();
    }

    static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                // A miss means the object lies outside the copied tree, and the reference is kept
                // as it is.
                return map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case string or Asset or Delegate or Type or MemberInfo:
                return value is Delegate ? null : value;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || IsShared(type))
            return value;
        // Keeps sharing intact: two fields that hold the same list end up with one copied list.
        // Each branch below enters its copy in the map before filling it, so an object that leads
        // back to itself ends here instead of recursing forever.
        if (map.TryGetValue(value, out var seen))
            return seen;
        if (type.IsValueType)
            return CopyStruct(value, type, map);
        switch (value)
        {
            case Array array:
                {
                    var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
                    map[value] = copy;
                    for (var i = 0; i < array.Length; i++)
                        copy.SetValue(CopyValue(array.GetValue(i), map), i);
                    return copy;
                }
            // A non-generic class derived from a list doesn't match and is copied field by field
            // at the end.
            case IList list when type.IsGenericType:
                {
                    var copy = (IList)Activator.CreateInstance(type)!;
                    map[value] = copy;
                    foreach (var item in list)
                        copy.Add(CopyValue(item, map));
                    return copy;
                }
            case IDictionary dictionary when type.IsGenericType:
                {
                    var copy = (IDictionary)Activator.CreateInstance(type)!;
                    map[value] = copy;
                    // Keys are copied too, so a dictionary keyed by nodes of the tree becomes
                    // keyed by their copies.
                    foreach (DictionaryEntry entry in dictionary)
                        copy[CopyValue(entry.Key, map)!] = CopyValue(entry.Value, map);
                    return copy;
                }
        }
        // No constructor runs here, so fields marked as not copied are left zero or null, whereas
        // in components they keep what the constructor set.
        var plain = RuntimeHelpers.GetUninitializedObject(type);
        map[value] = plain;
        foreach (var field in FieldsOf(type))
            field.SetValue(plain, CopyValue(field.GetValue(value), map));
        return plain;
    }

    static object CopyStruct(object value, Type type, Dictionary<object, object> map)
    {
        var fields = FieldsOf(type);
        // Such a struct holds nothing to remap, and the value is already a boxed copy of its own.
        if (fields.All(static f => f.FieldType.IsPrimitive || f.FieldType.IsEnum || f.FieldType == typeof(string)))
            return value;
        // The copy stays boxed as object so that SetValue writes into this box and not into a
        // temporary one.
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in fields)
            field.SetValue(copy, CopyValue(field.GetValue(value), map));
        return copy;
    }

    static bool IsShared(Type type)
    {
        lock (gate)
        {
            if (!sharedCache.TryGetValue(type, out var shared))
            {
                // Attribute inheritance follows base classes but not interfaces, so those are
                // searched separately. Non-generic System types count as shared, Vector3 for one,
                // while a List<int> or an int[] is duplicated.
                shared = type.GetCustomAttribute<SharedAttribute>(inherit: true) is not null ||
                    type.GetInterfaces().Any(static i => i.GetCustomAttribute<SharedAttribute>() is not null) ||
                    type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true && !type.IsGenericType && !type.IsArray;
                sharedCache[type] = shared;
            }
            return shared;
        }
    }

    /// <summary>The instance fields to copy: those declared below the engine's own bases, minus the not-copied ones.</summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        lock (gate)
        {
            if (fieldCache.TryGetValue(type, out var cached))
                return cached;
            var list = new List<FieldInfo>();
            // Climbs the base classes because GetFields doesn't return their private fields;
            // DeclaredOnly keeps inherited ones from being listed twice.
            for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
            {
                // Stopping at the engine's bases leaves their state alone, such as the node that
                // CopyTree has already set on the copy.
                if (current == typeof(Script) || current == typeof(Component) || current == typeof(EngineObject))
                    break;
                foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.GetCustomAttribute<NotCopiedAttribute>() is null)
                        list.Add(field);
                }
            }
            var result = list.ToArray();
            fieldCache[type] = result;
            return result;
        }
    }
}
