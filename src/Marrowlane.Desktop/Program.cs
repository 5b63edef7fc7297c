using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>Opens the game window.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static void Main()
    {
        var scenes = DemoScene.Register(new SceneRegistry());
        new GameWindow().Run(scenes, DemoScene.Name);
    }
}
