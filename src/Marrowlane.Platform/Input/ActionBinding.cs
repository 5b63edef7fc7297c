namespace Marrowlane.Platform;

/// <summary>A named action and the keys and gamepad buttons that trigger it.</summary>
/// <param name="Action">The action's name, as stored with the preferences.</param>
/// <param name="Keys">The keys, any one of which triggers the action.</param>
public sealed record ActionBinding(string Action, IReadOnlyList<Key> Keys)
{
    /// <summary>The gamepad buttons, any one of which triggers the action; none by default.</summary>
    public IReadOnlyList<PadButton> PadButtons { get; init; } = [];
}
