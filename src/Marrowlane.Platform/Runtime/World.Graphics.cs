namespace Marrowlane.Platform;

/// <summary>The drawing and interface registries of the world.</summary>
public sealed partial class World
{
    private GraphicsRegistry? graphics;

    /// <summary>What is drawn: sprite renderers, canvases, post-processing volumes, sorting layers.</summary>
    public GraphicsRegistry Graphics => graphics ??= new GraphicsRegistry(this);
}
