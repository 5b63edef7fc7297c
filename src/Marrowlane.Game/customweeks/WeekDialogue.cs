using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// A custom week's own remarks, by the shipped dialogue file they stand in for ("odalie",
/// "bastable.eerie"): each either replaces that file's lines for the week or adds to them.
/// </summary>
public sealed class WeekDialogue
{
    private readonly IReadOnlyDictionary<string, (bool Adds, string[] Lines)> sections;

    public WeekDialogue(IReadOnlyDictionary<string, (bool Adds, string[] Lines)> sections) => this.sections = sections;

    /// <summary>No remarks of the week's own: the shipped ones are said.</summary>
    public static WeekDialogue None { get; } = new(new Dictionary<string, (bool, string[])>());

    /// <summary>The dialogue files the week changes, in name order.</summary>
    public IEnumerable<string> Names => sections.Keys.Order(StringComparer.Ordinal);

    /// <summary>The lines said in place of the shipped file <paramref name="shipped"/>, under its name.</summary>
    public TextResource Over(TextResource shipped)
    {
        if (!sections.TryGetValue(shipped.Name, out var own))
        {
            return shipped;
        }
        var lines = string.Join('\n', own.Lines);
        return shipped with { Text = own.Adds && shipped.Text.Length > 0 ? shipped.Text + "\n" + lines : lines };
    }
}
