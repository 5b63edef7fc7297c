using Marrowlane.Content.Audio;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Tests.Storage;
using Marrowlane.UI;

namespace Marrowlane.Tests.Boot;

/// <summary>
/// The game booted as it boots (the boot scene, then the main menu), headless, over a data folder
/// that a test fills and damages first, with a file system whose faults the test switches.
/// </summary>
internal sealed class BootedGame : IDisposable
{
    public BootedGame()
    {
        Host = new HeadlessHost(Scenes.Create(afterBoot: MainMenuScene.Name));
        World.Files = Files;
        Directory.CreateDirectory(World.DataFolder);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public FaultyFileSystem Files { get; } = new();

    public SaveFailedNotice Notice => World.FindFirst<SaveFailedNotice>()!;

    public string PathOf(string name) => Path.Combine(World.DataFolder, name);

    /// <summary>Boots and runs the menu's first frames.</summary>
    public BootedGame Boot()
    {
        Host.LoadScene(BootScene.Name).StepUntil(() => World.Scenes.ActiveScene.Name == MainMenuScene.Name, maxFrames: 10).Step(3);
        return this;
    }

    /// <summary>Where <paramref name="name"/> was moved aside to, file or folder.</summary>
    public string[] MovedAside(string name) => Directory.GetFileSystemEntries(World.DataFolder, name + ".corrupt-*");

    public LogEntry LoggedStartingWith(LogLevel level, string start) =>
        Assert.Single(Host.LogEntries, e => e.Level == level && e.Message.StartsWith(start, StringComparison.Ordinal));

    /// <summary>Clicks the shown button called <paramref name="name"/> and runs a frame.</summary>
    public void Click(string name)
    {
        var button = World.Objects.Single(o => o.Name == name);
        Assert.True(button.ActiveInHierarchy, $"{name} is not shown");
        button.GetComponent<Button>()!.Click();
        Host.Step();
    }

    public float MixerVolume(string parameter) => GameMixer.GetOrCreate(World).GetFloat(parameter, out var value) ? value : float.NaN;

    public void Dispose() => Host.Dispose();
}
