namespace Marrowlane.Content;

/// <summary>The shipped achievements, read and checked from data/achievements.json once a run.</summary>
public static class AchievementLibrary
{
    public const string Name = "achievements";

    private static readonly Lazy<Achievement[]> Packed = new(() => Load(Name));

    public static IReadOnlyList<Achievement> Shipped => Packed.Value;

    /// <summary>Reads one achievements file by name (without extension); fails for a file that is not shipped.</summary>
    public static Achievement[] Load(string name) => AchievementFile.Parse(name, DataResources.ReadText("Achievements", name, name + ".json"));
}
