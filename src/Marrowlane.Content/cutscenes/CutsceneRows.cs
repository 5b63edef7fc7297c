namespace Marrowlane.Content.Cutscenes;

// The shape of a cutscene file (data/cutscenes); CutsceneFile checks it and makes the script.

/// <summary>A cutscene file: its music, its cast and their places, and its beats in order.</summary>
internal sealed class CutsceneFileRows
{
    public required string music;
    public required CastRow[] cast;
    public required BeatRow[] beats;
    /// <summary>The story's last cutscene, which ends on the arcade unlock.</summary>
    public bool closesStory;
}

/// <summary>An actor and the named spot it stands on when the cutscene begins.</summary>
internal sealed class CastRow
{
    public required Actor who;
    public required string at;
}

/// <summary>
/// One beat: a caption, or a speaker with the same words for both cooks or (perCook) one line
/// each, shown for its seconds; the walks that start with it; and how it looks and sounds. The
/// words are messages of the language files, named for the file, the beat and the field.
/// </summary>
internal sealed class BeatRow
{
    public required float seconds;
    public Actor? speaker;
    public bool perCook;
    public WalkRow[] walks = [];
    public bool gray;
    /// <summary>The picture stutters and the glitch sounds as the beat begins.</summary>
    public bool glitch;
    public Actor[] vanishes = [];
    public string? sound;
}

/// <summary>An actor walking to a named spot.</summary>
internal sealed class WalkRow
{
    public required Actor who;
    public required string to;
}
