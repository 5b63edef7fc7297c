namespace Marrowlane.Platform;

/// <summary>
/// Marks a non-public field as editor data, so that <see cref="World.Instantiate"/> copies it
/// into clones as it copies public fields. Other non-public fields start fresh in a clone.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;
