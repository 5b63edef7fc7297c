namespace Marrowlane.Content;

/// <summary>The level assets shipped with the game, read from the embedded data files.</summary>
public static class LevelLibrary
{
    /// <summary>The story weeks in playing order.</summary>
    public static readonly IReadOnlyList<string> StoryLevelNames = ["week1", "week2", "week3", "week4", "week5"];

    public const string ArcadeLevelName = "arcade";

    public static Level[] LoadStoryLevels() => [.. StoryLevelNames.Select(Load)];

    public static Level LoadArcadeLevel() => Load(ArcadeLevelName);

    /// <summary>Gives the game manager every story week and the arcade level.</summary>
    public static void Fill(GameManager game)
    {
        game.storyLevels = LoadStoryLevels();
        game.arcadeLevel = LoadArcadeLevel();
    }

    /// <summary>Reads one level file by name (without extension); fails for a file that is not shipped.</summary>
    public static Level Load(string name) => LevelFile.Parse(name, DataResources.ReadText("Level", name, $"levels/{name}.json"));
}
