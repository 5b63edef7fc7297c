using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>Paints the world into an off-screen render texture through the graphics card.</summary>
internal sealed class WorldPass(WorldPainter painter, IPaintTarget target) : IDisposable
{
    private RenderTexture2D picture;

    public RenderTexture2D Picture => picture;

    public void Draw(Platform.World world, IReadOnlyList<Platform.Canvas> canvases, int width, int height)
    {
        if (picture.Texture.Width != width || picture.Texture.Height != height)
        {
            Dispose();
            picture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(picture.Texture, TextureFilter.Point);
        }
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(WorldPainter.Background(world).ToRaylib());
        painter.Paint(world, canvases, target, width, height);
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        if (picture.Id != 0)
        {
            Raylib.UnloadRenderTexture(picture);
            picture = default;
        }
    }
}
