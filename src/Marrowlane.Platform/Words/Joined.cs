namespace Marrowlane.Platform;

/// <summary>
/// A value of a <see cref="Line"/> made of several, each put into words in the line's language
/// and joined by <paramref name="Separator"/>: a list of key names.
/// </summary>
public sealed record Joined(string Separator, IReadOnlyList<object> Parts)
{
    /// <inheritdoc />
    public bool Equals(Joined? other) => other is not null && Separator == other.Separator && Parts.SequenceEqual(other.Parts);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(Separator, Parts.Count);
}
