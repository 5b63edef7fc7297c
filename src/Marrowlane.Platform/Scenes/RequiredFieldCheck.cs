/*
 * Walks the components of freshly built objects by reflection and yields one message for each
 * required field still unset. For each component it checks the component's own fields first, then
 * those of the records it holds, one level deep: a record inside a record is not searched. The
 * results are lazy, so fields are read only as the caller enumerates them.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Marrowlane.Platform;

/// <summary>Finds the fields marked <see cref="RequiredAttribute"/> that a scene's builder left unset.</summary>
internal static class RequiredFieldCheck
{
    /// <summary>
    /// Keyed by runtime type, for components and records alike, so the attribute search is not
    /// repeated for each instance.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Required = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RecordHolders = new();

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

    // The component's own fields, then those of the records it holds, as "binding.target" or "bindings[2].target".
    private static IEnumerable<string> UnsetFields(Behaviour component)
    {
        var type = component.GetType();
        var unset = UnsetOf(component, "");
        foreach (var holder in RecordHolders.GetOrAdd(type, RecordHoldersOf))
        {
            // A null record, list or element adds no fault here; the holding field is reported
            // only if it is itself marked required.
            var value = holder.GetValue(component);
            if (value is IList records)
            {
                for (var i = 0; i < records.Count; i++)
                {
                    unset = unset.Concat(UnsetOf(records[i], $"{holder.Name}[{i}]."));
                }
            }
            else
            {
                unset = unset.Concat(UnsetOf(value, holder.Name + "."));
            }
        }
        return unset;
    }

    /// <summary>
    /// Only null and the empty string count as unset. A required int left at 0 is boxed, not null,
    /// and so passes.
    /// </summary>
    private static IEnumerable<string> UnsetOf(object? holder, string prefix) =>
        holder is null
            ? []
            : Required.GetOrAdd(holder.GetType(), RequiredFieldsOf).Where(f => f.GetValue(holder) is null or "").Select(f => prefix + f.Name);

    private static FieldInfo[] RequiredFieldsOf(Type type) =>
        Array.FindAll(type.GetFields(BindingFlags.Instance | BindingFlags.Public), f => f.IsDefined(typeof(RequiredAttribute)));

    // Fields holding [Serializable] records, alone or in arrays and lists, whose own fields are required.
    private static FieldInfo[] RecordHoldersOf(Type type) =>
        Array.FindAll(type.GetFields(BindingFlags.Instance | BindingFlags.Public), f => RecordOf(f.FieldType) is { } record
            && record.IsDefined(typeof(SerializableAttribute), inherit: false)
            && RequiredFieldsOf(record).Length > 0);

    /// <summary>
    /// Gives the element type for arrays and lists, and the type itself for other classes. A struct
    /// is therefore searched inside an array or list, but not when a field holds it directly.
    /// </summary>
    private static Type? RecordOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : type.IsClass && type != typeof(string) ? type
        : null;
}
