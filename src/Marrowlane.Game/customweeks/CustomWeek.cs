namespace Marrowlane;

/// <summary>
/// A week the player added in the data folder's weeks/ folder: its name (the file's, without
/// ".json") and the level it plays. It is played as a story week is, but it is no part of the
/// story: it never moves the story on, nor writes the save or the week in progress.
/// </summary>
public sealed record CustomWeek(string Name, Level Level)
{
    /// <summary>
    /// The key this week's own results are kept under, apart from the story's weeks: "custom:" and
    /// its name, which no two weeks of the folder share (names are compared without case).
    /// </summary>
    public string RecordKey => "custom:" + Name.ToLowerInvariant();
}
