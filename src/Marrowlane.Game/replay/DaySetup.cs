using System.Globalization;
using Marrowlane.Monetization;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Replay;

/// <summary>
/// What of the run shapes a gameplay scene's play, beyond the preferences: the level and cook,
/// the money, a week being continued or a story day replayed alone, the save's progress and the days since the last advert.
/// Taken as the scene is built; given back to a fresh world before it builds the same scene.
/// </summary>
public static class DaySetup
{
    private const string Level = "level";
    private const string Cook = "cook";
    private const string Money = "money";
    private const string Continued = "continued";
    private const string ReplayedDay = "replayed-day";
    private const string LevelsCleared = "levels-cleared";
    private const string ArcadeUnlocked = "arcade-unlocked";
    private const string HighScore = "high-score";
    private const string DaysSinceAdvert = "days-since-advert";
    private const string Arcade = "arcade";

    /// <summary>The run's state as the gameplay scene is about to be built.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Capture(World world)
    {
        var game = GameManager.Instance;
        var save = SaveData.current;
        var facts = new List<KeyValuePair<string, string>>();
        void Add(string name, object value) => facts.Add(new(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        if (game is not null)
        {
            Add(Level, game.CurrentLevel == game.ArcadeLevel ? Arcade : game.CurrentLevelIndex);
            Add(Cook, game.Player);
            Add(Money, game.Score);
            if (game.WeekToContinue is { } week)
            {
                Add(Continued, string.Join(',', week.Week, week.Day, week.Money, week.Health, week.Cook, string.Join(';', week.Takings)));
            }
            // A story day played on its own from the Days screen: it starts on that day and keeps no progress.
            if (game.DayToReplay is { } day)
            {
                Add(ReplayedDay, day);
            }
        }
        if (save is not null)
        {
            Add(LevelsCleared, save.LevelsCleared);
            Add(ArcadeUnlocked, save.arcadeUnlocked);
            Add(HighScore, save.HighScore);
        }
        Add(DaysSinceAdvert, AdvertisementManager.Instance?.LevelsPlayed ?? 0);
        return facts;
    }

    /// <summary>
    /// Writes the recorded save and preferences into <paramref name="world"/>'s own data folder,
    /// before it boots. The folder must be a scratch one: nothing of the player's is touched.
    /// </summary>
    public static void PrepareFiles(World world, Recording recording)
    {
        foreach (var (key, value) in recording.Preferences)
        {
            switch (value)
            {
                case int i:
                    world.Prefs.SetInt(key, i);
                    break;
                case float f:
                    world.Prefs.SetFloat(key, f);
                    break;
                default:
                    world.Prefs.SetString(key, (string)value);
                    break;
            }
        }
        SaveData.current = SaveData.FromStored(
            recording.Fact(ArcadeUnlocked) == bool.TrueString,
            Number(recording, LevelsCleared),
            Number(recording, HighScore));
        var saved = SaveLoad.Save(world);
        SaveData.current = null;
        if (!saved)
        {
            throw new RecordingException("The recording's save could not be set up for the replay.");
        }
    }

    /// <summary>Gives the booted run the recorded level, cook, money and advert count, just before the scene is built.</summary>
    public static void Apply(Recording recording)
    {
        var game = GameManager.Instance ?? throw new RecordingException("The replay booted without its game manager.");
        if (Enum.TryParse<PlayerCharacter>(recording.Fact(Cook), out var cook))
        {
            game.Player = cook;
        }
        if (recording.Fact(Continued) is { } continued)
        {
            game.ContinueWeek(Week(continued));
        }
        else if (recording.Fact(Level) == Arcade)
        {
            game.SetArcadeLevelAsCurrent();
        }
        else if (recording.Fact(ReplayedDay) is not null)
        {
            game.ReplayStoryDay(Number(recording, Level), Number(recording, ReplayedDay));
        }
        else
        {
            game.SetStoryLevelAsCurrent(Number(recording, Level));
        }
        game.RestoreScore(Number(recording, Money));
        AdvertisementManager.Instance?.RestoreLevelsPlayed(Number(recording, DaysSinceAdvert));
    }

    private static WeekProgress Week(string continued)
    {
        try
        {
            var parts = continued.Split(',');
            return new WeekProgress(
                int.Parse(parts[0], CultureInfo.InvariantCulture),
                int.Parse(parts[1], CultureInfo.InvariantCulture),
                int.Parse(parts[2], CultureInfo.InvariantCulture),
                int.Parse(parts[3], CultureInfo.InvariantCulture),
                Enum.Parse<PlayerCharacter>(parts[4]),
                parts[5].Split(';', StringSplitOptions.RemoveEmptyEntries).Select(t => int.Parse(t, CultureInfo.InvariantCulture)).ToArray());
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
        {
            throw new RecordingException($"The recording's continued week \"{continued}\" is damaged.");
        }
    }

    private static int Number(Recording recording, string name) =>
        int.TryParse(recording.Fact(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new RecordingException($"The recording's {name} is missing or not a number.");
}
