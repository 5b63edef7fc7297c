/*
 * Keeps one render texture between frames, remade only when the plan's world size changes, and
 * replays the plan's commands into it.
 */
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>Paints the plan's world picture into an off-screen render texture through the graphics card.</summary>
internal sealed class WorldPass(IPaintTarget target) : IDisposable
{
    private RenderTexture2D picture;

    public RenderTexture2D Picture => picture;

    public void Draw(FramePlan plan)
    {
        var (width, height) = (plan.WorldWidth, plan.WorldHeight);
        // The default picture is 0 by 0, so the first real size loads one too.
        if (picture.Texture.Width != width || picture.Texture.Height != height)
        {
            Dispose();
            picture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(picture.Texture, TextureFilter.Point);
        }
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(plan.Background.ToRaylib());
        plan.WorldCommands.PaintOnto(target);
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        // Id 0 means nothing is loaded, which lets Draw call this before its first load.
        if (picture.Id != 0)
        {
            Raylib.UnloadRenderTexture(picture);
            picture = default;
        }
    }
}
