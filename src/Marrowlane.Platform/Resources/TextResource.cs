namespace Marrowlane.Platform;

/// <summary>
/// A text file packaged with the game, such as a dialogue file: its name and its whole text.
/// Immutable, so clones of a component share the resources their template refers to.
/// </summary>
/// <param name="Name">The resource's name, without folder or extension.</param>
/// <param name="Text">The whole text, exactly as packaged.</param>
public sealed record TextResource(string Name, string Text);
