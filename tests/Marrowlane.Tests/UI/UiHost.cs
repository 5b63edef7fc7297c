using Marrowlane.Content.Art;
using Marrowlane.Platform;

namespace Marrowlane.Tests.UI;

/// <summary>A headless world holding one scene made by the test's own builder, loaded and started.</summary>
internal static class UiHost
{
    public const string Scene = "Ui";

    /// <summary>Builds the scene, in a world with the shipped font, on a 1600x900 screen and runs its first frame.</summary>
    public static HeadlessHost Start(Action<World> build, int width = 1600, int height = 900)
    {
        var host = new HeadlessHost(new SceneRegistry().SetUpWorlds(FontSheet.Install).Register(Scene, build), width, height);
        host.LoadScene(Scene).Step();
        return host;
    }

    /// <summary>A main camera at the origin; on a 16:9 screen a size of 4.5 puts the top-right corner at (8, 4.5).</summary>
    public static Camera MainCamera(World world, float orthographicSize = 4.5f)
    {
        var go = world.CreateObject("Main Camera");
        go.Tag = Camera.MainCameraTag;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        return camera;
    }
}
