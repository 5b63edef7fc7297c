/*
 * Creates the tagged main camera and takes both its view height and its pixel grid from
 * RestaurantLayout, so the two agree.
 */
using Marrowlane.Platform;
using static Marrowlane.Content.Scenes.RestaurantLayout;

namespace Marrowlane.Content.Scenes;

/// <summary>The camera over the restaurant, at the art's pixel grid.</summary>
internal static class RestaurantCamera
{
    public static Camera Build(World world)
    {
        var go = world.CreateObject("Main Camera");
        go.Tag = Camera.MainCameraTag;
        var camera = go.AddComponent<Camera>();
        // Half the view's height in world units: 480 / 16 / 2 = 15.
        camera.OrthographicSize = CameraSize;
        var pixels = go.AddComponent<PixelPerfectCamera>();
        pixels.AssetsPixelsPerUnit = (int)PixelsPerUnit;
        pixels.RefResolutionX = ReferenceWidth;
        pixels.RefResolutionY = ReferenceHeight;
        pixels.UpscaleRenderTexture = true;
        return camera;
    }
}
