namespace Marrowlane.Saving;

/// <summary>The player's progress, kept in save.dat.</summary>
[Serializable]
public sealed class SaveData
{
    /// <summary>The record in use this run; absent until loaded.</summary>
    public static SaveData? current;

    public bool arcadeUnlocked;

    /// <summary>Story levels cleared, which is also the index of the first one not cleared.</summary>
    public int LevelsCleared { get; private set; }

    public int HighScore { get; private set; }

    public void ClearLevel() => LevelsCleared++;

    public bool TrySetHighScore(int score)
    {
        if (HighScore >= score)
        {
            return false;
        }
        HighScore = score;
        return true;
    }

    /// <summary>
    /// Brings values that no game could have saved back into range (levels cleared between 0 and
    /// <paramref name="storyLevelCount"/>, a high score between 0 and the most money the game
    /// counts); returns what changed, or null when nothing did.
    /// </summary>
    public string? ClampToRange(int storyLevelCount)
    {
        var levelsCleared = Math.Clamp(LevelsCleared, 0, Math.Max(0, storyLevelCount));
        var highScore = Math.Clamp(HighScore, 0, GameManager.MaxScore);
        if (levelsCleared == LevelsCleared && highScore == HighScore)
        {
            return null;
        }
        var change = $"levels cleared {LevelsCleared} -> {levelsCleared}, high score {HighScore} -> {highScore}";
        LevelsCleared = levelsCleared;
        HighScore = highScore;
        return change;
    }

    /// <summary>Rebuilds a record read from a save file.</summary>
    internal static SaveData FromStored(bool arcadeUnlocked, int levelsCleared, int highScore) =>
        new() { arcadeUnlocked = arcadeUnlocked, LevelsCleared = levelsCleared, HighScore = highScore };
}
