namespace Marrowlane.Platform;

/// <summary>The world's services beside the frame loop.</summary>
public sealed partial class World
{
    private GameApplication? app;
    private Words? words;

    /// <summary>The game's random numbers.</summary>
    public GameRandom Random { get; set; } = new();

    /// <summary>The per-user folder for the save file, preferences and log.</summary>
    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "Marrowlane");

    /// <summary>The game's words in the player's language; the content puts its message files here as the world is made.</summary>
    public Words Words
    {
        get => words ??= Words.Shipped(Log);
        set => words = value;
    }

    /// <summary>Version, platform, web addresses and quitting; tests may put one with a recording launcher here.</summary>
    public GameApplication App
    {
        get => app ??= new GameApplication(Log);
        set => app = value;
    }
}
