using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// Where the game's screen sits in the window: the reference resolution magnified by the largest
/// whole number that fits, centred, with bars around it. The game sees only that screen, and the
/// widths of the margins beside it, where side canvases may be drawn; the screen's size and place
/// do not depend on whether anything is drawn there.
/// </summary>
/// <param name="WindowWidth">Window width in pixels.</param>
/// <param name="WindowHeight">Window height in pixels.</param>
/// <param name="ReferenceWidth">The camera's reference width.</param>
/// <param name="ReferenceHeight">The camera's reference height.</param>
internal readonly record struct GameScreenLayout(int WindowWidth, int WindowHeight, int ReferenceWidth, int ReferenceHeight)
{
    public int Ratio => Math.Max(1, Math.Min(WindowWidth / ReferenceWidth, WindowHeight / ReferenceHeight));

    /// <summary>
    /// The smallest window that shows the whole picture of a camera with this reference screen, the
    /// HUD's edges included: the picture at the smallest <see cref="Ratio"/>. The window is kept at
    /// least this big.
    /// </summary>
    public static (int Width, int Height) SmallestWindow((int Width, int Height) reference) => reference;

    public int Width => ReferenceWidth * Ratio;

    public int Height => ReferenceHeight * Ratio;

    public int Left => (WindowWidth - Width) / 2;

    public int Top => (WindowHeight - Height) / 2;

    public Vector2 Offset => new(Left, Top);

    /// <summary>The width of the window left of the game screen.</summary>
    public int LeftMargin => Math.Max(0, Left);

    /// <summary>The width of the window right of the game screen.</summary>
    public int RightMargin => Math.Max(0, WindowWidth - Left - Width);

    /// <summary>Where a canvas region's top left sits in the window; margins are as high as the game screen and level with it.</summary>
    public Vector2 OffsetOf(CanvasRegion region) => region switch
    {
        CanvasRegion.LeftMargin => new Vector2(0, Top),
        CanvasRegion.RightMargin => new Vector2(Left + Width, Top),
        _ => Offset,
    };

    /// <summary>A window point as a game-screen point, or null on the bars.</summary>
    public Vector2? WindowToGame(Vector2 window)
    {
        var game = window - Offset;
        return game.X >= 0 && game.Y >= 0 && game.X < Width && game.Y < Height ? game : null;
    }
}
