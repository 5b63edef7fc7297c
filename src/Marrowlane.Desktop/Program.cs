using Marrowlane.Content.Scenes;

namespace Marrowlane.Desktop;

/// <summary>Opens the game window.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static void Main() => new GameWindow().Run(Scenes.Create(TestChannel.StartScene ?? SplashScene.Name), BootScene.Name);
}
