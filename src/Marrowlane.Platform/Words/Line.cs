namespace Marrowlane.Platform;

/// <summary>
/// A message to show: its id in the message files ("menu-play", or "achievement-first.description"
/// for an attribute) and the values of its variables. A value may be a number, a text or another
/// line, which is put into words first in the same language.
/// </summary>
public sealed record Line(string Id, IReadOnlyList<KeyValuePair<string, object>> Args)
{
    /// <summary>A message without variables.</summary>
    public Line(string id) : this(id, []) { }

    /// <summary>A message with the given variables.</summary>
    public static Line Of(string id, params (string Name, object Value)[] args) =>
        new(id, [.. args.Select(arg => KeyValuePair.Create(arg.Name, arg.Value))]);

    /// <inheritdoc />
    public bool Equals(Line? other) =>
        other is not null && Id == other.Id && Args.Count == other.Args.Count &&
        Args.Zip(other.Args).All(pair => pair.First.Key == pair.Second.Key && Equals(pair.First.Value, pair.Second.Value));

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(Id, Args.Count);
}
