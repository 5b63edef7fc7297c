using Marrowlane.Platform;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// Where pictures are painted, in target pixels with a top-left origin: a render target through
/// Raylib, or a pixel buffer on the CPU. Both sample the nearest texel and blend by alpha.
/// </summary>
internal interface IPaintTarget
{
    /// <summary>
    /// Paints a region of a texture (texture pixels, top-left origin; a negative width or height
    /// mirrors it) stretched over <paramref name="dest"/>, multiplied by <paramref name="tint"/>.
    /// </summary>
    void DrawTexture(Texture2D texture, Rect source, Rect dest, Color tint);

    /// <summary>Paints a plain rectangle.</summary>
    void FillRect(Rect dest, Color colour);
}
