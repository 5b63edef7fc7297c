/*
 * Parse makes one left-to-right pass, gathering plain characters in a buffer and keeping the open
 * colours on a stack, whose top colours the buffer. An understood tag flushes the buffer before it
 * changes the stack, so text keeps the colour it was read under. Strip joins the runs of that same
 * pass, so both agree on what counts as mark-up.
 */
using System.Globalization;
using System.Text;

namespace Marrowlane.Platform;

/// <summary>
/// Splits a label's text into coloured runs. Understood: <c>&lt;color=#RRGGBB&gt;</c>,
/// <c>&lt;color=#RRGGBBAA&gt;</c> and <c>&lt;/color&gt;</c>, nested; anything else in angle
/// brackets, and a closing tag with nothing open, is shown as written.
/// </summary>
public static class TextMarkup
{
    private const string OpenPrefix = "<color=#";
    private const string Close = "</color>";

    /// <summary>The runs of a text, in order; empty text gives no runs.</summary>
    public static IReadOnlyList<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colours = new Stack<Color>();
        var current = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            // A tag TryOpen refuses falls to the last branch, which takes only its '<', so a valid
            // tag further inside is still found.
            if (text[i] == '<' && TryOpen(text, i, out var colour, out var length))
            {
                Flush(runs, current, colours);
                colours.Push(colour);
                i += length;
            }
            else if (text[i] == '<' && colours.Count > 0 && string.Compare(text, i, Close, 0, Close.Length, StringComparison.OrdinalIgnoreCase) == 0)
            {
                Flush(runs, current, colours);
                colours.Pop();
                i += Close.Length;
            }
            else
            {
                current.Append(text[i]);
                i++;
            }
        }
        // Text after the last tag is still buffered here; a colour left open lasts to the end.
        Flush(runs, current, colours);
        return runs;
    }

    /// <summary>The text with the understood mark-up removed.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));

    private static bool TryOpen(string text, int at, out Color colour, out int length)
    {
        colour = default;
        length = 0;
        if (string.Compare(text, at, OpenPrefix, 0, OpenPrefix.Length, StringComparison.OrdinalIgnoreCase) != 0)
        {
            return false;
        }
        var start = at + OpenPrefix.Length;
        var end = text.IndexOf('>', start);
        if (end < 0)
        {
            return false;
        }
        var hex = text.AsSpan(start, end - start);
        // The length check comes first, so the digits always fit a uint; the hex style refuses
        // spaces, signs and a 0x prefix.
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }
        // Six digits gain a full alpha byte: FF8000 becomes 0xFF8000FF.
        colour = Color.FromRgba32(hex.Length == 6 ? (value << 8) | 0xFF : value);
        length = end + 1 - at;
        return true;
    }

    private static void Flush(List<TextRun> runs, StringBuilder current, Stack<Color> colours)
    {
        if (current.Length == 0)
        {
            return;
        }
        Color? colour = colours.Count > 0 ? colours.Peek() : null;
        // Neighbours of equal colour merge, so "a<color=#FF0000></color>b" gives the single run
        // "ab".
        if (runs.Count > 0 && runs[^1].Color == colour)
        {
            runs[^1] = runs[^1] with { Text = runs[^1].Text + current };
        }
        else
        {
            runs.Add(new TextRun(current.ToString(), colour));
        }
        current.Clear();
    }
}
