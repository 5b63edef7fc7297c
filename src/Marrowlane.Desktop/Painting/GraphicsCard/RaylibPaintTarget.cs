using Raylib_cs;
using GameColor = Marrowlane.Platform.Color;
using GameTexture = Marrowlane.Platform.Texture2D;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>Paints through Raylib into whatever it draws to at the moment: the window or a render texture.</summary>
internal sealed class RaylibPaintTarget(TextureCache textures) : IPaintTarget
{
    public void DrawTexture(GameTexture texture, Rect source, Rect dest, GameColor tint) =>
        Raylib.DrawTexturePro(textures.Get(texture), ToRaylib(source), ToRaylib(dest), System.Numerics.Vector2.Zero, 0f, tint.ToRaylib());

    public void FillRect(Rect dest, GameColor colour) => Raylib.DrawRectangleRec(ToRaylib(dest), colour.ToRaylib());

    private static Rectangle ToRaylib(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
