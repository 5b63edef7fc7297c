using System.Globalization;
using System.Text;

namespace Marrowlane.Platform;

/// <summary>
/// How wide and tall the pixel font writes a text, in font pixels, so that the game can size what
/// holds a label (a speech bubble) without a window. The widths are those of the font the painters
/// draw, which the content installs in each world (<see cref="GraphicsRegistry.Font"/>). Letters are
/// drawn at whole multiples of these pixels, and a label's letters of at most
/// <see cref="LetterHeight"/> canvas units never come out larger than one font pixel to a canvas
/// unit, so a label this wide in canvas units holds its text at every magnification.
/// </summary>
public sealed class PixelFontMetrics
{
    /// <summary>The bare columns after each letter, in font pixels.</summary>
    public const int Spacing = 1;

    /// <summary>The gap between two lines, in font pixels.</summary>
    public const int LineGap = 2;

    private readonly IReadOnlyDictionary<int, int> widths;
    private readonly int fallback;
    private readonly HashSet<int> reported = [];

    /// <summary>A font of letters <paramref name="letterHeight"/> high and as wide as <paramref name="widths"/> says by code point; it must have a '?', shown for the letters it lacks.</summary>
    public PixelFontMetrics(int letterHeight, IReadOnlyDictionary<int, int> widths)
    {
        LetterHeight = letterHeight;
        this.widths = widths;
        fallback = widths.TryGetValue('?', out var question) ? question : throw new ArgumentException("A font needs a '?' for the letters it lacks.", nameof(widths));
    }

    /// <summary>The letter height in font pixels.</summary>
    public int LetterHeight { get; }

    /// <summary>Whether the font has <paramref name="letter"/>, rather than showing a '?' for it.</summary>
    public bool Draws(Rune letter) => widths.ContainsKey(letter.Value);

    /// <summary>The width of one letter, without the spacing after it.</summary>
    public int LetterWidth(Rune letter) => widths.TryGetValue(letter.Value, out var width) ? width : fallback;

    /// <summary>Whether the font has a letter of its own for <paramref name="letter"/>.</summary>
    public bool Has(Rune letter) => widths.ContainsKey(letter.Value);

    /// <summary>
    /// Logs a warning for each letter of <paramref name="runs"/> the font lacks and draws as '?',
    /// the first time any label shows it, so a text the font cannot write is found without a
    /// log line every frame.
    /// </summary>
    public void ReportLacking(IReadOnlyList<TextRun> runs, Log log)
    {
        foreach (var run in runs)
        {
            foreach (var letter in run.Text.EnumerateRunes())
            {
                if (letter.Value != '\n' && !Has(letter) && FirstReport(letter))
                {
                    log.Warning(string.Create(CultureInfo.InvariantCulture, $"The pixel font has no letter \"{LogText.Escape(letter.ToString())}\" (U+{letter.Value:X4}); it is drawn as '?'."));
                }
            }
        }
    }

    /// <summary>The widest line of <paramref name="text"/> (mark-up left out unless it is shown as written), in font pixels.</summary>
    public int Width(string text, bool richText = true)
    {
        var widest = 0;
        foreach (var line in Plain(text, richText).Split('\n'))
        {
            var width = 0;
            foreach (var letter in line.EnumerateRunes())
            {
                width += LetterWidth(letter) + Spacing;
            }
            // The last letter's spacing is not part of the line.
            widest = Math.Max(widest, width - (line.Length > 0 ? Spacing : 0));
        }
        return widest;
    }

    /// <summary>The height of <paramref name="text"/>'s lines, in font pixels.</summary>
    public int Height(string text)
    {
        var lines = Plain(text, richText: true).Split('\n').Length;
        return (lines * (LetterHeight + LineGap)) - LineGap;
    }

    // Labels are painted on the window's thread while worlds of the tests run side by side.
    private bool FirstReport(Rune letter)
    {
        lock (reported)
        {
            return reported.Add(letter.Value);
        }
    }

    private static string Plain(string text, bool richText) => richText ? string.Concat(TextMarkup.Parse(text).Select(r => r.Text)) : text;
}
