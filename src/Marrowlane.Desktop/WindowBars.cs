using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// Blackens the parts of the window that no picture covers this frame. A graphics library on the
/// CPU clears by writing every pixel, so clearing a full-screen window under pictures that then
/// cover most of it would cost more than painting the whole game.
/// </summary>
internal static class WindowBars
{
    /// <summary>Clears around the game screen: above and below it, and beside it where a margin was not painted.</summary>
    public static void Clear(GameScreenLayout layout, bool leftPainted, bool rightPainted)
    {
        var (width, height) = (layout.WindowWidth, layout.WindowHeight);
        var top = Math.Clamp(layout.Top, 0, height);
        var bottom = Math.Clamp(layout.Top + layout.Height, top, height);
        Strip(0, 0, width, top);
        Strip(0, bottom, width, height - bottom);
        if (!leftPainted)
        {
            Strip(0, top, layout.LeftMargin, bottom - top);
        }
        if (!rightPainted)
        {
            Strip(width - layout.RightMargin, top, layout.RightMargin, bottom - top);
        }
    }

    private static void Strip(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }
        Raylib.BeginScissorMode(x, y, width, height);
        Raylib.ClearBackground(Color.Black);
        Raylib.EndScissorMode();
    }
}
