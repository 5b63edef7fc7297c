namespace Marrowlane.Content.Cutscenes;

/// <summary>
/// One story cutscene, told the same way for both cooks except for the words: its week, the
/// cast and their places, the music and the beats in order. The cutscene that closes the story
/// ends on the arcade unlock.
/// </summary>
internal sealed record CutsceneScript(int Week, CutsceneKind Kind, string Music, Cue[] Cast, Beat[] Beats)
{
    public bool ClosesStory { get; init; }

    /// <summary>The scene's registered name for one cook, as the level files name it.</summary>
    public string SceneName(PlayerCharacter character) => SceneNameOf(Week, Kind, character);

    /// <summary>The registered name of a week's intro or ending for one cook.</summary>
    public static string SceneNameOf(int week, CutsceneKind kind, PlayerCharacter character) => $"CutsceneWeek{week}{kind}{character}";

    public float Duration => Beats.Sum(b => b.Seconds);
}
