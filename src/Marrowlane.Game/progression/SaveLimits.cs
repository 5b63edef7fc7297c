namespace Marrowlane.Saving;

/// <summary>
/// What a save may hold: 0 to <see cref="StoryLevels"/> story levels cleared, a high score of 0 to
/// <see cref="GameManager.MaxScore"/>. A save outside them was not written by the game and is
/// refused as damaged.
/// </summary>
public readonly record struct SaveLimits(int StoryLevels)
{
    /// <summary>Why <paramref name="data"/> is out of range, or null when every value is one the game can reach.</summary>
    public string? Check(SaveData data)
    {
        if (data.LevelsCleared < 0 || data.LevelsCleared > StoryLevels)
        {
            return $"it counts {data.LevelsCleared} story levels cleared, outside 0 to {StoryLevels}";
        }
        return data.HighScore is < 0 or > GameManager.MaxScore ? $"its high score is {data.HighScore}, outside 0 to {GameManager.MaxScore}" : null;
    }
}
