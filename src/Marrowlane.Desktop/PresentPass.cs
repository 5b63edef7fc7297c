/*
 * Scales a finished region to its window rectangle with a shader that keeps pixel edges sharp. The
 * constructor needs an open window, and Dispose must come before that window closes. Draw sets the
 * sizes anew each time, so one pass can serve regions of different sizes.
 */
using System.Numerics;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>Draws a region's render texture into its window rectangle through <see cref="PresentShader"/>.</summary>
internal sealed class PresentPass : IDisposable
{
    private readonly Shader shader;
    private readonly int pictureSize, scale;

    public PresentPass()
    {
        shader = Raylib.LoadShaderFromMemory(null, PresentShader.Fragment);
        pictureSize = Raylib.GetShaderLocation(shader, "pictureSize");
        scale = Raylib.GetShaderLocation(shader, "scale");
    }

    public void Draw(RenderTexture2D region, WindowRect window)
    {
        var (width, height) = (region.Texture.Width, region.Texture.Height);
        Raylib.SetShaderValue(shader, pictureSize, new Vector2(width, height), ShaderUniformDataType.Vec2);
        // Window pixels per picture pixel on each axis; the cast keeps the fraction. A picture 180
        // wide in a 720 window gives 4, so the shader blends only within 1/8 of a picture pixel
        // from each edge.
        Raylib.SetShaderValue(shader, scale, new Vector2((float)window.Width / width, (float)window.Height / height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
        // Render textures are stored upside down.
        Raylib.DrawTexturePro(region.Texture, new Rectangle(0, 0, width, -height), new Rectangle(window.X, window.Y, window.Width, window.Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
