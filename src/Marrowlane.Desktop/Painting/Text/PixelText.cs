using System.Runtime.CompilerServices;
using Marrowlane.Platform;
using GameColor = Marrowlane.Platform.Color;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// Lays out labels in the pixel font at whole-number magnifications only, so letters stay as crisp
/// as the art. Coloured runs follow one another; line breaks start new lines, and a wrapping label
/// also breaks its lines between words where they would run past its width, and inside a word
/// wider than the whole line.
/// </summary>
internal static class PixelText
{
    // Labels keep their runs until their text changes, so their lines are worked out once, and a
    // wrapping label's lines again only when its width or letter size changes.
    private static readonly ConditionalWeakTable<IReadOnlyList<TextRun>, List<List<(string Text, GameColor? Color)>>> Lines = [];
    private static readonly ConditionalWeakTable<IReadOnlyList<TextRun>, WrappedLines> Wrapped = [];

    public static void Draw(IPaintTarget target, PixelFont font, IReadOnlyList<TextRun> runs, GameColor baseColor, float alpha, Rect area, float pixelSize, TextAnchor alignment, bool wrap = false)
    {
        var letters = new LetterPainter(target, font, baseColor, alpha);
        Place(font, runs, area, pixelSize, alignment, wrap, ref letters);
    }

    /// <summary>
    /// The rectangle the label's letters fill as <see cref="Draw"/> lays them out (each letter's
    /// whole cell, the font's height), or null when it has no letters.
    /// </summary>
    public static Rect? Measure(PixelFont font, IReadOnlyList<TextRun> runs, Rect area, float pixelSize, TextAnchor alignment, bool wrap = false)
    {
        var extent = new Extent();
        Place(font, runs, area, pixelSize, alignment, wrap, ref extent);
        return extent.Bounds;
    }

    /// <summary>
    /// The whole magnification letters are drawn at: the largest that is no taller than the size
    /// asked for, so a label never grows past the room laid out for it, and never below the
    /// font's own size.
    /// </summary>
    public static int LetterScale(PixelFont font, float pixelSize) => Math.Max(1, (int)((pixelSize / font.BaseSize) + 0.001f));

    private static void Place<TLetters>(PixelFont font, IReadOnlyList<TextRun> runs, Rect area, float pixelSize, TextAnchor alignment, bool wrap, ref TLetters letters)
        where TLetters : struct, ILetters
    {
        var scale = LetterScale(font, pixelSize);
        float size = font.BaseSize * scale, gap = PixelFontMetrics.LineGap * scale, spacing = PixelFontMetrics.Spacing * scale, lineHeight = size + gap;
        var lines = Lines.GetValue(runs, SplitLines);
        if (wrap)
        {
            var wrapped = Wrapped.GetValue(runs, _ => new WrappedLines());
            if (wrapped.Width != area.Width || wrapped.Scale != scale)
            {
                (wrapped.Width, wrapped.Scale, wrapped.Lines) = (area.Width, scale, Wrap(font, lines, area.Width, scale));
            }
            lines = wrapped.Lines;
        }
        var blockHeight = (lines.Count * lineHeight) - gap;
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
            var x = MathF.Round(area.X + (column * (area.Width - width + spacing) / 2f));
            if (line.Count > 0)
            {
                letters.Line(new Rect(x, y, width - spacing, size));
            }
            foreach (var (text, colour) in line)
            {
                letters.Run(colour);
                foreach (var letter in text.EnumerateRunes())
                {
                    var glyph = font.Glyph(letter);
                    if (letter.Value != ' ')
                    {
                        letters.Letter(glyph, new Rect(x, y, glyph.Width * scale, glyph.Height * scale));
                    }
                    x += (glyph.Width + PixelFontMetrics.Spacing) * scale;
                }
            }
            y += lineHeight;
        }
    }

    /// <summary>How far a run moves the pen: each letter's width and its spacing.</summary>
    private static float Advance(PixelFont font, string text, int scale)
    {
        var advance = 0f;
        foreach (var letter in text.EnumerateRunes())
        {
            advance += (font.Glyph(letter).Width + PixelFontMetrics.Spacing) * scale;
        }
        return advance;
    }

    /// <summary>
    /// Breaks lines between words so each is no wider than <paramref name="width"/>. A word wider
    /// than a whole line goes on after the words before it and is cut at the last whole letter
    /// that fits, line after line, so a long file name cannot run out of its box.
    /// </summary>
    private static List<List<(string Text, GameColor? Color)>> Wrap(PixelFont font, List<List<(string Text, GameColor? Color)>> lines, float width, int scale)
    {
        float space = Advance(font, " ", scale), spacing = PixelFontMetrics.Spacing * scale;
        var wrapped = new List<List<(string, GameColor?)>>();
        foreach (var line in lines)
        {
            var current = new List<(string Text, GameColor? Color)>();
            var used = 0f;
            var spaceBefore = false;
            void Break()
            {
                wrapped.Add(current);
                (current, used) = ([], 0f);
            }
            foreach (var (text, colour) in line)
            {
                var words = text.Split(' ');
                for (var i = 0; i < words.Length; i++)
                {
                    spaceBefore |= i > 0;
                    var rest = words[i];
                    while (rest.Length > 0)
                    {
                        var gap = current.Count > 0 && spaceBefore ? space : 0f;
                        var advance = Advance(font, rest, scale);
                        var piece = rest;
                        if (used + gap + advance - spacing > width)
                        {
                            // A word that fits a line of its own starts the next one, as it always has.
                            var fit = advance - spacing <= width ? 0 : LettersThatFit(font, rest, width - used - gap + spacing, scale);
                            if (fit == 0 && current.Count > 0)
                            {
                                Break();
                                continue;
                            }
                            // On a line of its own at least one letter, however narrow the label, so the pen moves on.
                            piece = TextElements.Head(rest, Math.Max(fit, 1));
                            advance = Advance(font, piece, scale);
                        }
                        Append(current, gap > 0f ? " " + piece : piece, colour);
                        used += gap + advance;
                        spaceBefore = false;
                        rest = rest[piece.Length..];
                        if (rest.Length > 0)
                        {
                            Break();
                        }
                    }
                }
            }
            wrapped.Add(current);
        }
        return wrapped;
    }

    /// <summary>How many whole letters of <paramref name="word"/> move the pen no further than <paramref name="room"/>.</summary>
    private static int LettersThatFit(PixelFont font, string word, float room, int scale)
    {
        var letters = TextElements.Count(word);
        var fit = 0;
        while (fit < letters && Advance(font, TextElements.Head(word, fit + 1), scale) <= room)
        {
            fit++;
        }
        return fit;
    }

    private static void Append(List<(string Text, GameColor? Color)> line, string piece, GameColor? colour)
    {
        if (line.Count > 0 && line[^1].Color == colour)
        {
            line[^1] = (line[^1].Text + piece, colour);
        }
        else
        {
            line.Add((piece, colour));
        }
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

    private interface ILetters
    {
        void Line(Rect extent);

        void Run(GameColor? colour);

        void Letter(Rect glyph, Rect dest);
    }

    private struct LetterPainter(IPaintTarget target, PixelFont font, GameColor baseColor, float alpha) : ILetters
    {
        private GameColor tint;

        public readonly void Line(Rect extent)
        {
        }

        public void Run(GameColor? colour) => tint = (colour ?? baseColor) with { A = (colour ?? baseColor).A * alpha };

        public readonly void Letter(Rect glyph, Rect dest) => target.DrawTexture(font.Texture, glyph, dest, tint);
    }

    private struct Extent : ILetters
    {
        public Rect? Bounds { get; private set; }

        public void Line(Rect extent) => Bounds = Bounds is { } b ? Union(b, extent) : extent;

        public readonly void Run(GameColor? colour)
        {
        }

        public readonly void Letter(Rect glyph, Rect dest)
        {
        }

        private static Rect Union(Rect a, Rect b)
        {
            float left = MathF.Min(a.X, b.X), top = MathF.Min(a.Y, b.Y);
            return new Rect(left, top, MathF.Max(a.X + a.Width, b.X + b.Width) - left, MathF.Max(a.Y + a.Height, b.Y + b.Height) - top);
        }
    }

    private sealed class WrappedLines
    {
        public float Width { get; set; } = -1f;

        public int Scale { get; set; }

        public List<List<(string Text, GameColor? Color)>> Lines { get; set; } = [];
    }
}
