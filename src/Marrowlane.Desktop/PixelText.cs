using System.Runtime.CompilerServices;
using Marrowlane.Platform;
using GameColor = Marrowlane.Platform.Color;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// Lays out labels in the pixel font at whole-number magnifications only, so letters stay as crisp
/// as the art. Coloured runs follow one another; line breaks start new lines.
/// </summary>
internal static class PixelText
{
    // Labels keep their runs until their text changes, so their lines are worked out once.
    private static readonly ConditionalWeakTable<IReadOnlyList<TextRun>, List<List<(string Text, GameColor? Color)>>> Lines = [];

    public static void Draw(IPaintTarget target, PixelFont font, IReadOnlyList<TextRun> runs, GameColor baseColor, float alpha, Rect area, float pixelSize, TextAnchor alignment)
    {
        var scale = Math.Max(1, (int)MathF.Round(pixelSize / font.BaseSize));
        float size = font.BaseSize * scale, lineHeight = size + (2 * scale);
        var lines = Lines.GetValue(runs, SplitLines);
        var blockHeight = (lines.Count * lineHeight) - (2 * scale);
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var y = MathF.Round(area.Y + (row * (area.Height - blockHeight) / 2f));
        foreach (var line in lines)
        {
            var width = 0f;
            foreach (var (text, _) in line)
            {
                width += Advance(font, text, scale);
            }
            // The last letter's spacing is not part of the line's width.
            var x = MathF.Round(area.X + (column * (area.Width - width + scale) / 2f));
            foreach (var (text, colour) in line)
            {
                var tint = (colour ?? baseColor) with { A = (colour ?? baseColor).A * alpha };
                foreach (var letter in text.EnumerateRunes())
                {
                    var glyph = font.Glyph(letter);
                    if (letter.Value != ' ')
                    {
                        target.DrawTexture(font.Texture, glyph, new Rect(x, y, glyph.Width * scale, glyph.Height * scale), tint);
                    }
                    x += (glyph.Width * scale) + scale;
                }
            }
            y += lineHeight;
        }
    }

    /// <summary>How far a run moves the pen: each letter's width and one font pixel of spacing.</summary>
    private static float Advance(PixelFont font, string text, int scale)
    {
        var advance = 0f;
        foreach (var letter in text.EnumerateRunes())
        {
            advance += (font.Glyph(letter).Width * scale) + scale;
        }
        return advance;
    }

    private static List<List<(string Text, GameColor? Color)>> SplitLines(IReadOnlyList<TextRun> runs)
    {
        var lines = new List<List<(string, GameColor?)>> { new() };
        foreach (var run in runs)
        {
            var parts = run.Text.Split('\n');
            for (var i = 0; i < parts.Length; i++)
            {
                if (i > 0)
                {
                    lines.Add([]);
                }
                if (parts[i].Length > 0)
                {
                    lines[^1].Add((parts[i], run.Color));
                }
            }
        }
        return lines;
    }
}
