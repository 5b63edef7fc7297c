using System.Text.RegularExpressions;
using Marrowlane.Content.Replay;
using Marrowlane.Platform;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// The replay player's lines at the foot of its window, in the game's pixel font: a line too wide for
/// the window breaks, between its groups of keys (parted by wider gaps) first, then between words,
/// at the largest whole magnification, up to the game picture's own, at which every line then fits
/// across the window and all take no more than half its height; else at the font's own size.
/// </summary>
internal static partial class ReplayStatus
{
    /// <summary>Bare font pixels between the window's edge and a line's backdrop.</summary>
    public const int Edge = 2;

    /// <summary>Font pixels of backdrop round a line's letters.</summary>
    public const int Pad = 2;

    /// <summary>The lines to show, in the language the day was played in; the outcome is the log's, as --verify prints it.</summary>
    public static IReadOnlyList<string> Lines(Words words, int frame, int frames, int speed, bool paused, ReplayResult? ended)
    {
        var (at, of) = (("frame", (object)frame), ("frames", (object)frames));
        return ended is { } result
            ? [words.Format(result.Matches ? "replay-ended" : "replay-ended-differently", at, of), .. result.Outcome.Split(": "), words.Format("replay-leave")]
            : [paused ? words.Format("replay-paused", at, of) : words.Format("replay-playing", ("speed", speed), at, of), words.Format("replay-keys")];
    }

    /// <summary>The largest magnification the lines are drawn at: no larger than the game picture's pixels as the window shows them.</summary>
    public static int LargestScale(GameScreenLayout layout) => Math.Max(1, (int)((layout.Ratio * layout.Scale) + 0.001f));

    /// <summary>From one line's top to the next, in font pixels.</summary>
    public static int Pitch(PixelFontMetrics font) => font.LetterHeight + (2 * Pad) + 1;

    /// <summary>The room a line's letters have across a window <paramref name="windowWidth"/> wide at <paramref name="scale"/>, in font pixels.</summary>
    public static int Room(int windowWidth, int scale) => (windowWidth / scale) - (2 * (Edge + Pad));

    /// <summary>
    /// Where each line goes in a window of this size, in window pixels: its backdrop and its
    /// letters' area, the last backdrop <see cref="Edge"/> font pixels above the window's foot.
    /// </summary>
    public static IReadOnlyList<(string Text, Rect Backdrop, Rect Letters)> Place(PixelFontMetrics font, IReadOnlyList<string> lines, int windowWidth, int windowHeight, int largestScale)
    {
        var (scale, fitted) = Fit(font, lines, windowWidth, windowHeight, largestScale);
        var (pitch, edge, pad) = (Pitch(font) * scale, Edge * scale, Pad * scale);
        var y = windowHeight - (fitted.Count * pitch) - edge + scale;
        var placed = new List<(string, Rect, Rect)>();
        foreach (var line in fitted)
        {
            var width = font.Width(line, richText: false) * scale;
            placed.Add((line, new Rect(edge, y, width + (2 * pad), pitch - scale), new Rect(edge + pad, y + pad, width, font.LetterHeight * scale)));
            y += pitch;
        }
        return placed;
    }

    /// <summary>The magnification and the lines as drawn in a window of this size.</summary>
    public static (int Scale, IReadOnlyList<string> Lines) Fit(PixelFontMetrics font, IReadOnlyList<string> lines, int windowWidth, int windowHeight, int largestScale)
    {
        for (var scale = largestScale; scale > 1; scale--)
        {
            var room = Room(windowWidth, scale);
            List<string> broken = [.. lines.SelectMany(line => Break(font, line, room))];
            if (broken.All(line => font.Width(line, richText: false) <= room) && ((broken.Count * Pitch(font)) + Edge) * scale <= windowHeight / 2)
            {
                return (scale, broken);
            }
        }
        return (1, [.. lines.SelectMany(line => Break(font, line, Room(windowWidth, 1)))]);
    }

    /// <summary>A line broken to be at most <paramref name="room"/> wide; a word wider than that keeps a line of its own.</summary>
    public static IEnumerable<string> Break(PixelFontMetrics font, string line, int room)
    {
        if (font.Width(line, richText: false) <= room)
        {
            return [line];
        }
        var pieces = Groups().Split(line).SelectMany(group => Pack(font, group.Split(' '), " ", room));
        return Pack(font, pieces, GroupGap, room);
    }

    private const string GroupGap = "   ";

    private static List<string> Pack(PixelFontMetrics font, IEnumerable<string> parts, string gap, int room)
    {
        var packed = new List<string>();
        foreach (var part in parts.Where(p => p.Length > 0))
        {
            if (packed.Count > 0 && font.Width(packed[^1] + gap + part, richText: false) <= room)
            {
                packed[^1] += gap + part;
            }
            else
            {
                packed.Add(part);
            }
        }
        return packed;
    }

    [GeneratedRegex(" {2,}")]
    private static partial Regex Groups();
}
