using System.Numerics;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// Paints a frame plan through the graphics card: the world picture at its own size, then each
/// painted region into a render texture in picture pixels (the game screen gets the world magnified
/// by its whole-number ratio, through the post-processing shader when a look applies), its
/// canvases over it, and each region presented into its window rectangle by <see cref="PresentPass"/>.
/// It paints the whole frame each time; a frame the plan finds unchanged is not painted at all.
/// </summary>
internal sealed class GraphicsCardFrame : IDisposable
{
    private readonly RaylibPaintTarget target;
    private readonly WorldPass worldPass;
    private readonly PostProcessPass postProcess = new();
    private readonly PresentPass present = new();
    private readonly RenderTexture2D[] regions = new RenderTexture2D[3];

    public GraphicsCardFrame(RaylibPaintTarget target)
    {
        this.target = target;
        worldPass = new WorldPass(target);
    }

    public void Paint(FramePlan plan)
    {
        worldPass.Draw(plan);
        for (var i = 0; i < plan.Regions.Length; i++)
        {
            var region = plan.Regions[i];
            if (region.IsPainted)
            {
                PaintRegion(ref regions[i], region, i == 0 ? plan : null);
            }
        }
        // Each region is presented opaque over this.
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        for (var i = 0; i < plan.Regions.Length; i++)
        {
            if (plan.Regions[i].IsPainted)
            {
                present.Draw(regions[i], plan.Regions[i].Window);
            }
        }
    }

    public void Dispose()
    {
        worldPass.Dispose();
        postProcess.Dispose();
        present.Dispose();
        foreach (var texture in regions)
        {
            if (texture.Id != 0)
            {
                Raylib.UnloadRenderTexture(texture);
            }
        }
    }

    /// <param name="texture">The region's render texture, made again when the region's size changed.</param>
    /// <param name="region">The region.</param>
    /// <param name="world">The plan when the region is the game screen, whose world picture is drawn first.</param>
    private void PaintRegion(ref RenderTexture2D texture, FrameRegion region, FramePlan? world)
    {
        if (texture.Texture.Width != region.Width || texture.Texture.Height != region.Height)
        {
            if (texture.Id != 0)
            {
                Raylib.UnloadRenderTexture(texture);
            }
            texture = Raylib.LoadRenderTexture(region.Width, region.Height);
            // Bilinear reads are what the sharp presentation moves its sample points through.
            Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (world is not null)
        {
            DrawWorld(world);
        }
        region.Commands.PaintOnto(target);
        Raylib.EndTextureMode();
    }

    private void DrawWorld(FramePlan plan)
    {
        var (width, height, ratio) = (plan.WorldWidth, plan.WorldHeight, plan.Layout.Ratio);
        var (left, top) = plan.WorldOrigin;
        var dest = new Rectangle(left, top, width * ratio, height * ratio);
        var shaded = !plan.Look.IsNone && postProcess.IsValid;
        if (shaded)
        {
            postProcess.Begin(plan.Look, plan.Frame, width, height);
        }
        // Render textures are stored upside down.
        Raylib.DrawTexturePro(worldPass.Picture.Texture, new Rectangle(0, 0, width, -height), dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (shaded)
        {
            PostProcessPass.End();
        }
    }
}
