namespace Marrowlane.Platform;

/// <summary>
/// An order a scene's builder must keep: every <paramref name="First"/> component is created
/// before any <paramref name="Then"/> component, so it wakes, subscribes to class-wide events
/// and starts first. A scene holding both that breaks the rule fails as it is built.
/// </summary>
/// <param name="First">The component (or a base of it) that must come first.</param>
/// <param name="Then">The component (or a base of it) that must come after.</param>
/// <param name="Reason">Why, as the failure tells it.</param>
public sealed record BuildOrderRule(Type First, Type Then, string Reason);
