using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Marrowlane.Platform;

/// <summary>Finds the fields marked <see cref="RequiredAttribute"/> that a scene's builder left unset.</summary>
internal static class RequiredFieldCheck
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Required = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RecordLists = new();

    public static IEnumerable<string> Faults(string scene, IEnumerable<GameObject> built)
    {
        foreach (var go in built)
        {
            foreach (var component in go.Components)
            {
                foreach (var field in UnsetFields(component))
                {
                    yield return $"{scene}: {component.GetType().Name}.{field} is not set ({go.HierarchyPath})";
                }
            }
        }
    }

    // The component's own fields, then those of the records in its lists, as "bindings[2].target".
    private static IEnumerable<string> UnsetFields(Behaviour component)
    {
        var type = component.GetType();
        foreach (var field in Required.GetOrAdd(type, RequiredFieldsOf))
        {
            if (IsUnset(field, component))
            {
                yield return field.Name;
            }
        }
        foreach (var list in RecordLists.GetOrAdd(type, RecordListsOf))
        {
            if (list.GetValue(component) is not IList records)
            {
                continue;
            }
            for (var i = 0; i < records.Count; i++)
            {
                if (records[i] is not { } record)
                {
                    continue;
                }
                foreach (var field in Required.GetOrAdd(record.GetType(), RequiredFieldsOf))
                {
                    if (IsUnset(field, record))
                    {
                        yield return $"{list.Name}[{i}].{field.Name}";
                    }
                }
            }
        }
    }

    private static bool IsUnset(FieldInfo field, object holder) => field.GetValue(holder) is null or "";

    private static FieldInfo[] RequiredFieldsOf(Type type) =>
        Array.FindAll(type.GetFields(BindingFlags.Instance | BindingFlags.Public), f => f.IsDefined(typeof(RequiredAttribute)));

    private static FieldInfo[] RecordListsOf(Type type) =>
        Array.FindAll(type.GetFields(BindingFlags.Instance | BindingFlags.Public), f => ElementOf(f.FieldType) is { IsClass: true } element
            && element.IsDefined(typeof(SerializableAttribute), inherit: false)
            && RequiredFieldsOf(element).Length > 0);

    private static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;
}
