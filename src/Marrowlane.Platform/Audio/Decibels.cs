namespace Marrowlane.Platform;

/// <summary>Volume in decibels, as mixer groups and their exposed parameters hold it.</summary>
public static class Decibels
{
    /// <summary>The amplitude factor of a level: 0 dB is 1, -6 dB about one half, -20 dB one tenth.</summary>
    public static float ToGain(float decibels) => MathF.Pow(10f, decibels / 20f);
}
