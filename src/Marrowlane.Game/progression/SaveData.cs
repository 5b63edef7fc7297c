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

    /// <summary>Rebuilds a record read from a save file.</summary>
    internal static SaveData FromStored(bool arcadeUnlocked, int levelsCleared, int highScore) =>
        new() { arcadeUnlocked = arcadeUnlocked, LevelsCleared = levelsCleared, HighScore = highScore };
}
