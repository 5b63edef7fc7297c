/*
 * Shades the game screen's rectangle, leaving any bars beside it alone, then writes two centred
 * lines sized from the layout's ratio.
 */
using System.Numerics;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>The dimmed game screen with the pause notice.</summary>
internal static class PauseOverlay
{
    public static void Draw(GameScreenLayout layout)
    {
        Raylib.DrawRectangle(layout.Left, layout.Top, layout.Width, layout.Height, new Raylib_cs.Color(0, 0, 0, 170));
        var font = Raylib.GetFontDefault();
        var scale = Math.Max(2, layout.Ratio);
        // Offsets run from the middle to a line's top. With a base size of 10 and scale 2, the
        // title is 40 high from 40 above, and the hint 20 high from 20 below.
        Centred(font, "PAUSED", layout, font.BaseSize * scale * 2, -font.BaseSize * scale * 2);
        Centred(font, "Esc or click to resume", layout, font.BaseSize * scale, font.BaseSize * scale);
    }

    private static void Centred(Font font, string text, GameScreenLayout layout, float size, float dy)
    {
        var spacing = size / font.BaseSize;
        var width = Raylib.MeasureTextEx(font, text, size, spacing).X;
        var position = new Vector2(layout.Left + ((layout.Width - width) / 2f), layout.Top + (layout.Height / 2f) + dy);
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), size, spacing, Raylib_cs.Color.RayWhite);
    }
}
