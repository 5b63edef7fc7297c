/*
 * Copies a template tree in two passes. CloneObject first walks it depth first, building each
 * object and behaviour and recording original and counterpart in a map; Clone then copies the
 * behaviours' editor fields through Remap, which looks references up in that map. The fields must
 * wait until the map is complete, since a behaviour near the root may refer to one further down.
 * Active and enabled flags are set silently, so setting them raises no OnEnable or OnDisable.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Marrowlane.Platform;

/// <summary>
/// Deep-clones an object tree the way an editor duplicates one: objects, transforms and
/// behaviours are new; editor data (public fields, public settable auto-properties and fields
/// marked <see cref="SerializedAttribute"/>) is copied; references into the cloned tree are
/// remapped to the clone's parts; arrays, lists and [Serializable] records are copied so clones
/// never share them. Subscriptions and other run-time state start empty.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> EditorFields = new();

    public static GameObject Clone(GameObject template, World world)
    {
        // Keys compare by reference, so a type that overrides Equals cannot make two different
        // originals share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Behaviour Original, Behaviour Clone)>();
        var root = CloneObject(template, null, world, map, pairs);
        foreach (var (original, clone) in pairs)
        {
            foreach (var field in EditorFieldsOf(original.GetType()))
            {
                field.SetValue(clone, Remap(field.GetValue(original), map));
            }
        }
        return root;
    }

    private static GameObject CloneObject(GameObject source, GameObject? parent, World world, Dictionary<object, object> map, List<(Behaviour, Behaviour)> pairs)
    {
        var clone = world.CreateDetached(source.Name);
        clone.Tag = source.Tag;
        clone.Layer = source.Layer;
        clone.SetActiveSilently(source.ActiveSelf);
        clone.Transform.LocalPosition = source.Transform.LocalPosition;
        clone.Transform.LocalScale = source.Transform.LocalScale;
        if (parent is not null)
        {
            clone.Transform.AttachSilently(parent.Transform);
        }
        map[source] = clone;
        map[source.Transform] = clone.Transform;
        foreach (var component in source.Components)
        {
            // A destroyed behaviour gets no map entry, so a cloned field that refers to it keeps
            // the original reference.
            if (component.IsDestroyed)
            {
                continue;
            }
            // The constructor runs here, so field initialisers supply the starting value of
            // whatever is not editor data; a type without a parameterless constructor makes this
            // throw.
            var copy = (Behaviour)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            clone.AttachComponent(copy);
            copy.SetEnabledSilently(component.Enabled);
            map[component] = copy;
            pairs.Add((component, copy));
        }
        foreach (var child in source.Transform.Children)
        {
            CloneObject(child.GameObject, clone, world, map, pairs);
        }
        return clone;
    }

    /// <summary>
    /// Chooses by run-time type and recurses through containers: a GameObject array holding a
    /// cloned child and an object outside the tree becomes a new array with the child's clone and
    /// the same outside object.
    /// </summary>
    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Transform or Behaviour:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var elementType = array.GetType().GetElementType()!;
                var copy = Array.CreateInstance(elementType, array.Length);
                for (var i = 0; i < array.Length; i++)
                {
                    copy.SetValue(Remap(array.GetValue(i), map), i);
                }
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, map));
                }
                return listCopy;
            default:
                var type = value.GetType();
                // Value types, strings, delegates and classes without the attribute are returned
                // as they are.
                if (type.IsClass && type.IsDefined(typeof(SerializableAttribute), inherit: false) && type != typeof(string) && !typeof(Delegate).IsAssignableFrom(type))
                {
                    return CopyRecord(value, map);
                }
                return value;
        }
    }

    private static object CopyRecord(object value, Dictionary<object, object> map)
    {
        var copy = Activator.CreateInstance(value.GetType(), nonPublic: true)!;
        foreach (var field in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // Non-public readonly fields keep what the constructor gave them; the others listed,
            // public readonly ones included, are overwritten.
            if (!field.IsInitOnly || field.IsPublic)
            {
                field.SetValue(copy, Remap(field.GetValue(value), map));
            }
        }
        return copy;
    }

    private static FieldInfo[] EditorFieldsOf(Type type) => EditorFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // GetFields on a derived type leaves out private fields of its base types, so each level
        // is read separately with DeclaredOnly. Stopping before Behaviour keeps the template's
        // owner and lifecycle flags from overwriting the clone's.
        for (var current = t; current is not null && current != typeof(Behaviour); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsEditorField(current, field))
                {
                    fields.Add(field);
                }
            }
        }
        return [.. fields];
    });

    private static bool IsEditorField(Type declaring, FieldInfo field)
    {
        // Tested first, so even a public delegate field is left out and the clone does not inherit
        // the template's subscribers.
        if (typeof(Delegate).IsAssignableFrom(field.FieldType))
        {
            return false;
        }
        if (field.IsPublic || field.IsDefined(typeof(SerializedAttribute)))
        {
            return true;
        }
        // A public settable auto-property keeps its value in a hidden field.
        if (field.Name.StartsWith('<') && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
        {
            // For "<Speed>k__BackingField" the slice from 1 up to '>' gives "Speed".
            var propertyName = field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)];
            var property = declaring.GetProperty(propertyName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
            // An init accessor counts as a public setter; a private or missing one gives false.
            return property?.SetMethod is { IsPublic: true };
        }
        return false;
    }
}
