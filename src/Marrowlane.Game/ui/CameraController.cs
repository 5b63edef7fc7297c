using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Renders through an upscaled off-screen image on screens of odd width or height, where
/// magnifying sprite by sprite would leave a half pixel over.
/// </summary>
public class CameraController : Behaviour
{
    private PixelPerfectCamera? pixelPerfectCamera;

    protected override void Start()
    {
        pixelPerfectCamera = GetComponent<PixelPerfectCamera>();
        if (pixelPerfectCamera is null)
        {
            return;
        }
        if (World.Screen.Width % 2 != 0 || World.Screen.Height % 2 != 0)
        {
            pixelPerfectCamera.UpscaleRenderTexture = true;
        }
    }
}
