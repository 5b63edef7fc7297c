using Marrowlane.Platform;
using GameColor = Marrowlane.Platform.Color;

namespace Marrowlane.Desktop;

/// <summary>Draws the replay player's lines over the window's picture, each on a dark backdrop, in the game's pixel font where <see cref="ReplayStatus"/> places them.</summary>
internal sealed class ReplayStatusPainter(PixelFontMetrics metrics) : IDisposable
{
    private static readonly GameColor Backdrop = new(0f, 0f, 0f, 170f / 255f);

    private readonly TextureCache textures = new();
    private readonly PixelFont font = PixelFont.LoadDefault();

    public void Draw(IReadOnlyList<string> lines, int windowWidth, int windowHeight, int largestScale)
    {
        var target = new RaylibPaintTarget(textures);
        foreach (var (text, backdrop, letters) in ReplayStatus.Place(metrics, lines, windowWidth, windowHeight, largestScale))
        {
            target.FillRect(backdrop, Backdrop);
            PixelText.Draw(target, font, [new TextRun(text, null)], GameColor.White, 1f, letters, letters.Height, TextAnchor.UpperLeft);
        }
    }

    public void Dispose() => textures.Dispose();
}
