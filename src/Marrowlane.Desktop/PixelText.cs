using System.Numerics;
using Marrowlane.Platform;
using Raylib_cs;
using GameColor = Marrowlane.Platform.Color;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// Draws labels with Raylib's built-in pixel font at whole-number magnifications only, so letters
/// stay as crisp as the art. Coloured runs are drawn one after another; line breaks start new lines.
/// </summary>
internal static class PixelText
{
    public static void Draw(IReadOnlyList<TextRun> runs, GameColor baseColor, float alpha, Rect target, float pixelSize, TextAnchor alignment)
    {
        var font = Raylib.GetFontDefault();
        var scale = Math.Max(1, (int)MathF.Round(pixelSize / font.BaseSize));
        float size = font.BaseSize * scale, spacing = scale, lineHeight = size + (2 * scale);
        var lines = SplitLines(runs);
        var blockHeight = (lines.Count * lineHeight) - (2 * scale);
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var y = target.Y + (row * (target.Height - blockHeight) / 2f);
        foreach (var line in lines)
        {
            var width = 0f;
            foreach (var (text, _) in line)
            {
                width += Raylib.MeasureTextEx(font, text, size, spacing).X + spacing;
            }
            var x = target.X + (column * (target.Width - width + spacing) / 2f);
            foreach (var (text, colour) in line)
            {
                var tint = (colour ?? baseColor) with { A = (colour ?? baseColor).A * alpha };
                Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, tint.ToRaylib());
                x += Raylib.MeasureTextEx(font, text, size, spacing).X + spacing;
            }
            y += lineHeight;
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
}
