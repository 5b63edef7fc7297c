namespace Marrowlane.Platform;

/// <summary>A named action and the keys and gamepad buttons that trigger it.</summary>
/// <param name="Action">The action's name, as stored with the preferences.</param>
/// <param name="Keys">The keys, any one of which triggers the action.</param>
public sealed record ActionBinding(string Action, IReadOnlyList<Key> Keys)
{
    /// <summary>The gamepad buttons, any one of which triggers the action; none by default.</summary>
    public IReadOnlyList<PadButton> PadButtons { get; init; } = [];

    /// <summary>
    /// The keys the action had by default in earlier versions: stored bindings holding exactly
    /// these were never the player's choice, and read as today's defaults.
    /// </summary>
    public IReadOnlyList<Key> FormerKeys { get; init; } = [];

    /// <summary>The gamepad buttons the action had by default in earlier versions, read as <see cref="FormerKeys"/> are.</summary>
    public IReadOnlyList<PadButton> FormerPadButtons { get; init; } = [];
}
