using Marrowlane.Platform;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// One painting step as recorded in a <see cref="DrawList"/>: a texture region stretched over a
/// rectangle and tinted, or, without a texture, a plain rectangle. Two equal commands paint the
/// same pixels the same way.
/// </summary>
internal readonly record struct DrawCommand(Texture2D? Texture, Rect Source, Rect Dest, Color Tint)
{
    /// <summary>The pixels it may paint.</summary>
    public PixelRect Bounds => PixelRect.Covered(Dest);

    public void PaintOnto(IPaintTarget target)
    {
        if (Texture is null)
        {
            target.FillRect(Dest, Tint);
        }
        else
        {
            target.DrawTexture(Texture, Source, Dest, Tint);
        }
    }
}
