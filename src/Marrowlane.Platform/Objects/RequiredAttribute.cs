namespace Marrowlane.Platform;

/// <summary>
/// Marks an editor field that the scene must fill: a scene whose builder leaves it null (or, for
/// text, empty) fails as it is built, naming the scene, the component and the field, instead of
/// failing later on a null in the middle of play. Fields of the [Serializable] records a component
/// holds, alone or in arrays and lists, are checked the same way.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute;
