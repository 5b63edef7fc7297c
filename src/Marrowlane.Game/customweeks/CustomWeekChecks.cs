using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// What a custom week's own words are checked against: the font the game draws them in (a letter
/// it lacks would show as '?') and the names of the shipped dialogue files ("odalie",
/// "bastable.eerie", …), whose lines a week's dialogue file may replace or add to.
/// </summary>
public sealed record CustomWeekChecks(PixelFontMetrics Font, IReadOnlySet<string> DialogueNames)
{
    /// <summary>The widest a week's own name may be, in font pixels: the day's panel holds no more on its line.</summary>
    public const int MaxTitleWidth = 60;

    /// <summary>The first letter of <paramref name="text"/> the font lacks, or null when it draws them all.</summary>
    public string? Undrawable(string text) =>
        text.EnumerateRunes().Where(letter => !Font.Draws(letter)).Select(letter => letter.Value < 0x20 || letter.Value == 0x7F ? $"U+{letter.Value:X4}" : $"'{letter}'").FirstOrDefault();
}
