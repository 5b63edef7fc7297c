namespace Marrowlane.Platform;

/// <summary>The drawing backend's seam: draws the world once per frame, at step 7. Headless worlds have none.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws the world as it stands after LateUpdate.</summary>
    void Render(World world);
}
