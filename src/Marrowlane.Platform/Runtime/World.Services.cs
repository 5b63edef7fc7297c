namespace Marrowlane.Platform;

/// <summary>The world's services beside the frame loop.</summary>
public sealed partial class World
{
    /// <summary>The game's random numbers.</summary>
    public GameRandom Random { get; set; } = new();

    /// <summary>The per-user folder for the save file, preferences and log.</summary>
    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "Marrowlane");
}
