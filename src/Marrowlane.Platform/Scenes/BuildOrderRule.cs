namespace Marrowlane.Platform;

/// <summary>
/// An order a scene's builder must keep: every <paramref name="First"/> component is created
/// before any <paramref name="Then"/> component, so it wakes, subscribes to class-wide events
/// and starts first, and takes its per-frame steps first. A scene holding both that breaks the
/// rule fails as it is built. Either type may be a base class, or a generic one left open
/// (<c>typeof(Canvas&lt;&gt;)</c>) to stand for all of its kinds.
/// </summary>
/// <param name="First">The component that must come first.</param>
/// <param name="Then">The component that must come after.</param>
/// <param name="Reason">Why, as the failure tells it.</param>
public sealed record BuildOrderRule(Type First, Type Then, string Reason)
{
    /// <summary>True when <paramref name="component"/> is one that must come first.</summary>
    public bool IsFirst(Behaviour component) => Matches(First, component);

    /// <summary>True when <paramref name="component"/> is one that must come after.</summary>
    public bool IsThen(Behaviour component) => Matches(Then, component);

    private static bool Matches(Type type, Behaviour component)
    {
        if (!type.IsGenericTypeDefinition)
        {
            return type.IsInstanceOfType(component);
        }
        for (var t = component.GetType(); t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == type)
            {
                return true;
            }
        }
        return false;
    }
}
