namespace Marrowlane.UI;

/// <summary>
/// How wide a line of the pixel font the window draws with is at its least magnification, for text
/// that must fit its box at every window size. A label is magnified by the whole number nearest its
/// size times the canvas's scale over <see cref="BaseSize"/>, never less than 1.
/// </summary>
public static class LetterWidths
{
    /// <summary>The pixel font's own letter height.</summary>
    public const int BaseSize = 10;

    // The pen's advance for each of ASCII's printable letters, space to tilde: the letter and one
    // pixel of spacing. No other letter is wider than 10.
    private const string Advances = "42576873446635286366666666224547877777777467687777778788777383463666665662363666666656666664245";

    /// <summary>The line's width in font pixels, never less than it is drawn.</summary>
    public static int Measure(string text) => text.Sum(c => c is >= ' ' and <= '~' ? Advances[c - ' '] - '0' : 10);
}
