using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// The player's assists, as plain values: the game's pace in percent, the factor on every
/// customer's patience, and practice (no one gives up, a wrong hand-over costs no heart). Stored
/// in the preferences; a stored value that is not one of the choices reads as the default.
/// </summary>
public sealed record Assists(int GameSpeed, float Patience, bool Practice)
{
    public const string GameSpeedPreference = "AssistGameSpeed";

    /// <summary>Stored in percent (100, 125, 150, 200), so the file holds whole numbers only.</summary>
    public const string PatiencePreference = "AssistPatience";

    public const string PracticePreference = "AssistPractice";

    /// <summary>The game speeds offered, in percent, the normal pace first.</summary>
    public static IReadOnlyList<int> GameSpeeds { get; } = [100, 90, 80, 70];

    /// <summary>The patience factors offered, the normal patience first.</summary>
    public static IReadOnlyList<float> PatienceFactors { get; } = [1f, 1.25f, 1.5f, 2f];

    /// <summary>No assist on: the rules of play as they are.</summary>
    public static Assists None { get; } = new(100, 1f, false);

    public bool IsAnyOn => this != None;

    /// <summary>The multiplier on game time.</summary>
    public float SpeedFactor => GameSpeed / 100f;

    /// <summary>The next choice of game speed, slower or faster, kept within the choices.</summary>
    public Assists StepGameSpeed(int steps) => this with { GameSpeed = Step(GameSpeeds, GameSpeed, steps) };

    public Assists StepPatience(int steps) => this with { Patience = Step(PatienceFactors, Patience, steps) };

    public static Assists Read(PreferenceStore prefs)
    {
        var speed = prefs.GetInt(GameSpeedPreference, 100);
        var patience = prefs.GetInt(PatiencePreference, 100) / 100f;
        return new Assists(
            GameSpeeds.Contains(speed) ? speed : None.GameSpeed,
            PatienceFactors.Contains(patience) ? patience : None.Patience,
            prefs.GetInt(PracticePreference) == 1);
    }

    public void Write(PreferenceStore prefs)
    {
        prefs.SetInt(GameSpeedPreference, GameSpeed);
        prefs.SetInt(PatiencePreference, (int)MathF.Round(Patience * 100f));
        prefs.SetInt(PracticePreference, Practice ? 1 : 0);
    }

    private static T Step<T>(IReadOnlyList<T> choices, T value, int steps)
    {
        var at = Math.Max(0, choices.ToList().IndexOf(value));
        return choices[Math.Clamp(at + steps, 0, choices.Count - 1)];
    }
}
