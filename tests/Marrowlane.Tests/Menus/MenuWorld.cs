using System.Diagnostics;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Tests.Menus;

/// <summary>
/// The game's real scenes, headless, with a private data folder.
/// </summary>
internal sealed class MenuWorld : IDisposable
{

    public MenuWorld()
    {
        Host = new HeadlessHost(Scenes.Create());
        Host.World.App = new GameApplication(Host.World.Log, Links);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public LinkRecorder Links { get; } = new();

    public string Scene => World.Scenes.ActiveScene.Name;

    /// <summary>Opens the main menu with the given progress, and runs its first frame.</summary>
    public MenuWorld OpenMenu(int levelsCleared = 0, bool arcadeUnlocked = false, int highScore = 0) =>
        Open(MainMenuScene.Name, levelsCleared, arcadeUnlocked, highScore);

    /// <summary>Opens a scene as if the save held this progress, and runs its first frame.</summary>
    public MenuWorld Open(string scene, int levelsCleared = 0, bool arcadeUnlocked = false, int highScore = 0, Action? beforeFirstFrame = null)
    {
        Host.LoadScene(scene);
        // The scene's creation steps have loaded the (empty) save; the menus read it before their first frame.
        SaveData.current = SaveData.FromStored(arcadeUnlocked, levelsCleared, highScore);
        beforeFirstFrame?.Invoke();
        Host.Step();
        return this;
    }

    public GameObject Named(string name) => World.Objects.Last(o => o.Name == name);

    public T Get<T>(string name)
        where T : Behaviour => Named(name).GetComponent<T>()!;

    /// <summary>The button of that name on the screen that carries <typeparamref name="TScreen"/> (both level selects have character buttons).</summary>
    public Button On<TScreen>(string name)
        where TScreen : Behaviour =>
        World.Objects.Where(o => o.Name == name).Select(o => o.GetComponent<Button>()!).Single(b => b.GetComponentInParent<TScreen>() is not null);

    public string Label(string button) => Named(button).GetComponentInChildren<Text>()!.Value;

    /// <summary>Steps until the fade-out has run and the next scene has loaded.</summary>
    public MenuWorld Settle()
    {
        Host.StepSeconds(1.5f);
        return this;
    }

    public void Dispose() => Host.Dispose();

    internal sealed class LinkRecorder : IProcessLauncher
    {
        public List<string> Opened { get; } = [];

        public void Start(ProcessStartInfo startInfo) => Opened.Add(startInfo.ArgumentList.Count > 0 ? startInfo.ArgumentList[^1] : startInfo.FileName);
    }
}
