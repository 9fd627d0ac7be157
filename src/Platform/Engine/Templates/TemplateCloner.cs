/*
 * Clones an object tree in two passes that share one map from each source to its copy.
 * CopyStructure first creates the objects and components and records the pairs; only then does
 * CopyFields run, with Remap swapping references through the finished map, so a field may refer to
 * a part of the tree that was created after its owner. The copy is then parented, positioned and,
 * last of all, woken.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Laneweave.Platform;

/// <summary>
/// Copies an object tree with its components. Every field not marked <see cref="NotClonedAttribute"/>
/// is copied; references to objects, components and delegate targets inside the copied tree are pointed
/// at their copies, references outside it are kept. Arrays and lists are copied, so the copy never
/// shares a mutable list with its template; a value that must copy itself implements
/// <see cref="ICloneableForTemplate"/>; other objects are shared.
/// </summary>
internal static class TemplateCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays, Vector3? position = null, Quaternion? rotation = null)
    {
        var map = CloneWithMap(original, parent, worldPositionStays, position, rotation);
        return (GameObject)map[original];
    }

    /// <summary>
    /// Gives the whole map rather than just the root, so a caller can look up the copy of a given
    /// object or component by its source.
    /// </summary>
    public static Dictionary<object, object> CloneWithMap(GameObject original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
    {
        var world = World.Current;
        // Keyed by identity, so an Equals override cannot make two sources share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyStructure(original, world, map);
        foreach (var (source, copy) in map.ToArray())
        {
            if (source is Component sourceComponent)
            {
                CopyFields(sourceComponent, (Component)copy, map);
            }
        }

        // Placed before it wakes, so its scripts' Awake and OnEnable see where it is.
        if (parent is not null)
        {
            root.transform.Reparent(parent, worldPositionStays);
            // The whole copy takes on its parent's flag: under an asset it becomes an asset, under
            // a live object it stops being one.
            if (parent.gameObject.isAsset != root.isAsset)
            {
                root.SetAssetTree(parent.gameObject.isAsset);
            }
        }

        // Set after parenting, so a given position replaces whatever worldPositionStays left; the
        // same goes for rotation below.
        if (position is { } p)
        {
            root.transform.position = p;
        }

        if (rotation is { } r)
        {
            root.transform.rotation = r;
        }

        world.Objects.WakeTree(root);
        return map;
    }

    private static GameObject CopyStructure(GameObject source, World world, Dictionary<object, object> map)
    {
        var copy = new GameObject(source, world);
        map[source] = copy;
        map[source.transform] = copy.transform;
        foreach (var component in source.componentList)
        {
            // The Transform pair is already recorded above. A destroyed component gets no copy and
            // no pair, so a field that refers to one keeps the source's reference.
            if (component is Transform || component.isDestroyed)
            {
                continue;
            }

            // Needs a parameterless constructor, which may be private. It runs before the fields
            // are copied, so a field marked NotCloned keeps the value the constructor or its
            // initializer gave it.
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AttachComponent(clone);
            map[component] = clone;
        }

        for (var i = 0; i < source.transform.childCount; i++)
        {
            var child = CopyStructure(source.transform.GetChild(i).gameObject, world, map);
            copy.transform.AdoptClone(child.transform);
        }

        return copy;
    }

    private static void CopyFields(Component source, Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            field.SetValue(copy, Remap(field.GetValue(source), map));
        }
    }

    /// <summary>
    /// Copied lists and arrays are not entered in the map, so two fields that share one list in the
    /// source get a separate list each in the copy.
    /// </summary>
    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case Coroutine:
                // A copy runs none of its source's timed sequences.
                return null;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case Delegate d:
                return RemapDelegate(d, map);
            case Array array:
                return RemapArray(array, map);
            case ICloneableForTemplate cloneable:
                return cloneable.CloneForTemplate(v => Remap(v, map));
        }

        var type = value.GetType();
        // A struct is taken over whole, so references inside it are not remapped unless it
        // implements ICloneableForTemplate, which is matched earlier.
        if (type.IsValueType)
        {
            return value;
        }

        // Matches List<> itself only; a class derived from it, or another collection such as a
        // dictionary, falls through and is shared with the source.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type, ((ICollection)value).Count)!;
            foreach (var item in (IList)value)
            {
                list.Add(Remap(item, map));
            }

            return list;
        }

        return value;
    }

    private static Array RemapArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        // Clone is shallow, which is enough for value elements; reference elements go through
        // Remap one by one, so nested arrays and lists are copied too.
        if (array.GetType().GetElementType() is { IsValueType: false })
        {
            for (var i = 0; i < copy.Length; i++)
            {
                copy.SetValue(Remap(copy.GetValue(i), map), i);
            }
        }

        return copy;
    }

    /// <summary>
    /// Rebuilds the invocation list in its order. With one listener inside the tree and one
    /// outside, the first is rebound to its copy and the second is kept. Static methods have no
    /// target and lambda closures are not in the map, so both are kept as they are.
    /// </summary>
    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            var remapped = target is not null && map.TryGetValue(target, out var mappedTarget)
                ? Delegate.CreateDelegate(part.GetType(), mappedTarget, part.Method)
                : part;
            result = Delegate.Combine(result, remapped);
        }

        return result;
    }

    /// <summary>Instance fields from the concrete type up to, not including, <see cref="Component"/>.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(EngineObject) && current != typeof(object); current = current.BaseType)
        {
            // GetFields leaves out private fields of base classes, so each level is asked for just
            // the fields it declares, which also keeps inherited ones from being listed twice.
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(NotClonedAttribute), false))
                {
                    fields.Add(field);
                }
            }
        }

        return fields.ToArray();
    });
}
