namespace Marrowlane.Platform;

/// <summary>
/// A way from one state to another: taken when its trigger is set (the trigger is then used up)
/// and every boolean condition holds. A null <see cref="From"/> means from any state.
/// </summary>
/// <param name="From">The state it leaves, or null for any state.</param>
/// <param name="To">The state it enters.</param>
/// <param name="Trigger">The trigger that fires it, or null for a transition on conditions alone.</param>
/// <param name="Conditions">Booleans that must have the given values.</param>
public sealed record AnimatorTransition(string? From, string To, string? Trigger, IReadOnlyDictionary<string, bool> Conditions);
