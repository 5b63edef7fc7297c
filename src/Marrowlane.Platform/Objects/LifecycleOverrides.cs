/*
 * Reflects on a behaviour type to learn which of FixedUpdate, Update and LateUpdate it overrides,
 * and caches the answer per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Marrowlane.Platform;

/// <summary>Which per-frame steps a behaviour type really has, so the frame loop skips empty ones.</summary>
internal static class LifecycleOverrides
{
    private static readonly ConcurrentDictionary<Type, (bool Fixed, bool Update, bool Late)> Cache = new();

    public static (bool Fixed, bool Update, bool Late) Of(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, "FixedUpdate"), Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The lookup returns the most derived version, so a type that only inherits the empty step
        // reports Behaviour as its declarer.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
