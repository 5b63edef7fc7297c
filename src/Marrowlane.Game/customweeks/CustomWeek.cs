using System.Text.RegularExpressions;

namespace Marrowlane;

/// <summary>
/// A week the player added in the data folder's weeks/ folder: its name (the file's, without
/// ".json"), the level it plays and the remarks of its own dialogue file. It is played as a story
/// week is, but it is no part of the story: it never moves the story on, nor writes the save or
/// the week in progress, and its results are kept apart from the story's.
/// </summary>
public sealed partial record CustomWeek(string Name, Level Level, WeekDialogue Dialogue)
{
    /// <summary>What the card and the day's panel call it: the week's own name, or its file's.</summary>
    public string Title => Level.title.Length > 0 ? Level.title : Name;

    /// <summary>
    /// The key this week's own results are kept under, apart from the story's weeks: "custom:" and
    /// its name, which no two weeks of the folder share (names are compared without case).
    /// </summary>
    public string RecordKey => "custom:" + Name.ToLowerInvariant();

    /// <summary>Whether <paramref name="key"/> is a key some custom week could be kept under.</summary>
    public static bool IsRecordKey(string key) => RecordKeyPattern().IsMatch(key);

    [GeneratedRegex("^custom:[a-z0-9_-]{1,12}$", RegexOptions.CultureInvariant)]
    private static partial Regex RecordKeyPattern();
}
