using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// Where the game's screen sits in the window. The game's picture is the reference resolution
/// magnified by the largest whole number that fits; the window then shows it presented by
/// <see cref="Scale"/>, any factor that fills the window (or 1 when the player wants whole pixels
/// only), centred, with bars around it. The margins beside it, where side canvases may be drawn, are
/// measured in the picture's own pixels and presented by the same factor, so the game sees one
/// frame at its picture's resolution; the screen's size and place do not depend on whether anything
/// is drawn there.
/// </summary>
/// <param name="WindowWidth">Window width in pixels.</param>
/// <param name="WindowHeight">Window height in pixels.</param>
/// <param name="ReferenceWidth">The camera's reference width.</param>
/// <param name="ReferenceHeight">The camera's reference height.</param>
/// <param name="WholePixels">True to show the picture unscaled, each of its pixels one window pixel.</param>
internal readonly record struct GameScreenLayout(int WindowWidth, int WindowHeight, int ReferenceWidth, int ReferenceHeight, bool WholePixels = false)
{
    public int Ratio => Math.Max(1, Math.Min(WindowWidth / ReferenceWidth, WindowHeight / ReferenceHeight));

    /// <summary>
    /// The smallest window that shows the whole picture of a camera with this reference screen, the
    /// HUD's edges included: the picture at the smallest <see cref="Ratio"/>. The window is kept at
    /// least this big.
    /// </summary>
    public static (int Width, int Height) SmallestWindow((int Width, int Height) reference) => reference;

    /// <summary>The game picture's width, in its own pixels.</summary>
    public int Width => ReferenceWidth * Ratio;

    /// <summary>The game picture's height, in its own pixels.</summary>
    public int Height => ReferenceHeight * Ratio;

    /// <summary>Window pixels per picture pixel: the largest that fits, never below 1.</summary>
    public float Scale => WholePixels ? 1f : MathF.Max(1f, MathF.Min((float)WindowWidth / Width, (float)WindowHeight / Height));

    /// <summary>The presented picture's width in the window.</summary>
    public int ShownWidth => Scale > 1f ? Math.Min(WindowWidth, (int)MathF.Round(Width * Scale)) : Width;

    /// <summary>The presented picture's height in the window.</summary>
    public int ShownHeight => Scale > 1f ? Math.Min(WindowHeight, (int)MathF.Round(Height * Scale)) : Height;

    public int Left => (WindowWidth - ShownWidth) / 2;

    public int Top => (WindowHeight - ShownHeight) / 2;

    /// <summary>The width of the window left of the game screen, in picture pixels.</summary>
    public int LeftMargin => Left > 0 ? (int)(Left / Scale) : 0;

    /// <summary>The width of the window right of the game screen, in picture pixels.</summary>
    public int RightMargin => Math.Max(0, (int)((WindowWidth - Left - ShownWidth) / Scale));

    /// <summary>A canvas region's size in picture pixels; margins are as high as the game screen.</summary>
    public (int Width, int Height) SizeOf(CanvasRegion region) => region switch
    {
        CanvasRegion.LeftMargin => (LeftMargin, Height),
        CanvasRegion.RightMargin => (RightMargin, Height),
        _ => (Width, Height),
    };

    /// <summary>Where a canvas region is presented in the window (window pixels); margins are level with the game screen.</summary>
    public WindowRect WindowRectOf(CanvasRegion region)
    {
        switch (region)
        {
            case CanvasRegion.LeftMargin:
                var left = Presented(LeftMargin, Width, ShownWidth);
                return new WindowRect(Left - left, Top, left, ShownHeight);
            case CanvasRegion.RightMargin:
                return new WindowRect(Left + ShownWidth, Top, Presented(RightMargin, Width, ShownWidth), ShownHeight);
            default:
                return new WindowRect(Left, Top, ShownWidth, ShownHeight);
        }
    }

    /// <summary>A game-screen point (picture pixels) as a window point.</summary>
    public Vector2 GameToWindow(Vector2 game) =>
        new(Left + (game.X * ShownWidth / Width), Top + (game.Y * ShownHeight / Height));

    /// <summary>A window point as a game-screen point (picture pixels), or null on the bars and margins.</summary>
    public Vector2? WindowToGame(Vector2 window)
    {
        var game = Unclamped(window);
        return game.X >= 0 && game.Y >= 0 && game.X < Width && game.Y < Height ? game : null;
    }

    /// <summary>A window point as a game-screen point, wherever it lies (a drag that left the picture).</summary>
    public Vector2 Unclamped(Vector2 window) =>
        new((window.X - Left) * Width / ShownWidth, (window.Y - Top) * Height / ShownHeight);

    private static int Presented(int picturePixels, int pictureWidth, int shownWidth) =>
        (int)((long)picturePixels * shownWidth / pictureWidth);
}
