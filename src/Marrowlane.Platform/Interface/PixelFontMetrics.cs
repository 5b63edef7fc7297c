using System.Text;

namespace Marrowlane.Platform;

/// <summary>
/// How wide the window's pixel font writes a text, in font pixels, so that the game can size what
/// holds a label (a speech bubble) without a window. Letters are drawn at whole multiples of these
/// pixels, and a label's letters of at most <see cref="LetterHeight"/> canvas units never come out
/// larger than one font pixel to a canvas unit, so a label this wide in canvas units holds its text
/// at every magnification.
/// </summary>
public static class PixelFontMetrics
{
    /// <summary>The letter height in font pixels.</summary>
    public const int LetterHeight = 10;

    /// <summary>The gap between two lines, in font pixels.</summary>
    public const int LineGap = 2;

    private const int First = ' ';
    private const int EmDash = '\u2014';
    private const int EmDashWidth = 9;

    // Letter widths from ' ' to 'ÿ' (Latin-1); letters the font lacks are drawn as '?'.
    private static readonly int[] Widths =
    [
        3, 1, 4, 6, 5, 7, 6, 2, 3, 3, 5, 5, 2, 4, 1, 7, 5, 2, 5, 5, 5, 5, 5, 5, 5, 5, 1, 1, 3, 4, 3, 6,
        7, 6, 6, 6, 6, 6, 6, 6, 6, 3, 5, 6, 5, 7, 6, 6, 6, 6, 6, 6, 7, 6, 7, 7, 6, 6, 6, 2, 7, 2, 3, 5,
        2, 5, 5, 5, 5, 5, 4, 5, 5, 1, 2, 5, 2, 5, 5, 5, 5, 5, 5, 5, 4, 5, 5, 5, 5, 5, 5, 3, 1, 3, 4, 4,
        1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1,
        1, 1, 5, 5, 5, 7, 1, 5, 3, 7, 3, 5, 4, 1, 7, 4, 3, 5, 3, 3, 2, 5, 6, 1, 2, 2, 3, 5, 6, 6, 6, 6,
        6, 6, 6, 6, 6, 6, 7, 6, 6, 6, 6, 6, 3, 3, 3, 3, 7, 6, 6, 6, 6, 6, 6, 5, 6, 6, 6, 6, 6, 6, 4, 6,
        5, 5, 5, 5, 5, 5, 9, 5, 5, 5, 5, 5, 2, 2, 3, 3, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 3, 5,
    ];

    /// <summary>The width of one letter, without the pixel of spacing after it.</summary>
    public static int LetterWidth(Rune letter) => letter.Value switch
    {
        EmDash => EmDashWidth,
        >= First and < First + 224 => Widths[letter.Value - First],
        _ => Widths['?' - First],
    };

    /// <summary>The widest line of <paramref name="text"/> (mark-up left out), in font pixels.</summary>
    public static int Width(string text)
    {
        var widest = 0;
        foreach (var line in Plain(text).Split('\n'))
        {
            var width = 0;
            foreach (var letter in line.EnumerateRunes())
            {
                width += LetterWidth(letter) + 1;
            }
            // The last letter's spacing is not part of the line.
            widest = Math.Max(widest, width - (line.Length > 0 ? 1 : 0));
        }
        return widest;
    }

    /// <summary>The height of <paramref name="text"/>'s lines, in font pixels.</summary>
    public static int Height(string text)
    {
        var lines = Plain(text).Split('\n').Length;
        return (lines * (LetterHeight + LineGap)) - LineGap;
    }

    private static string Plain(string text) => string.Concat(TextMarkup.Parse(text).Select(r => r.Text));
}
