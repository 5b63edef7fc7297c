using System.Numerics;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>
/// The real game booted into the restaurant, headless, with a private save folder and a fixed
/// seed; with weeks cleared, the save says so and the game opens on the first week not cleared.
/// <see cref="Continuing"/> boots to the menu instead and continues the week in progress from it.
/// </summary>
internal sealed class GameplayHost : IDisposable
{

    /// <param name="dataFolder">A folder of the test's own that outlives the host, in place of the host's private one.</param>
    /// <param name="beforeBoot">What the test sets up in the world before it boots.</param>
    public GameplayHost(int seed, bool arcade = false, int levelsCleared = 0, string? dataFolder = null, Action<World>? beforeBoot = null)
        : this(seed, GameplayScene.Name, dataFolder)
    {
        beforeBoot?.Invoke(World);
        SaveLevelsCleared(levelsCleared);
        Host.LoadScene(BootScene.Name).StepUntil(() => World.Scenes.ActiveScene.Name == GameplayScene.Name, maxFrames: 10);
        if (arcade)
        {
            GameManager.Instance!.SetArcadeLevelAsCurrent();
        }
    }

    private GameplayHost(int seed, string afterBoot, string? dataFolder)
    {
        Host = new HeadlessHost(Scenes.Create(afterBoot));
        Host.World.Random.Seed(seed);
        if (dataFolder is not null)
        {
            Host.World.DataFolder = dataFolder;
        }
    }

    /// <summary>
    /// The game booted as it boots, to the menu, over <paramref name="dataFolder"/>, and the week in
    /// progress there continued as a player does: Story, then its Continue button, into the restaurant.
    /// </summary>
    public static GameplayHost Continuing(int seed, string dataFolder, Action<World>? beforeBoot = null) =>
        FromTheMenu(seed, dataFolder, beforeBoot, "Story Button", "Continue Week Button");

    /// <summary>
    /// The game booted as it boots, to the menu, over <paramref name="dataFolder"/> (after
    /// <paramref name="beforeBoot"/>, when given), and into the restaurant through the menu's
    /// <paramref name="buttons"/>, clicked in turn as a player does.
    /// </summary>
    public static GameplayHost FromTheMenu(int seed, string dataFolder, Action<World>? beforeBoot, params string[] buttons)
    {
        var game = AtTheMenu(seed, dataFolder, beforeBoot: beforeBoot);
        game.EnterFromTheMenu(buttons);
        return game;
    }

    /// <summary>The game booted as it boots, to the main menu, over <paramref name="dataFolder"/>; with weeks cleared, the save says so first.</summary>
    public static GameplayHost AtTheMenu(int seed, string dataFolder, int levelsCleared = 0, Action<World>? beforeBoot = null)
    {
        var game = new GameplayHost(seed, MainMenuScene.Name, dataFolder);
        beforeBoot?.Invoke(game.World);
        game.SaveLevelsCleared(levelsCleared);
        game.Host.LoadScene(BootScene.Name).StepUntil(() => game.World.Scenes.ActiveScene.Name == MainMenuScene.Name, maxFrames: 10).Step(3);
        return game;
    }

    private void SaveLevelsCleared(int levelsCleared)
    {
        if (levelsCleared > 0)
        {
            SaveData.current = SaveData.FromStored(arcadeUnlocked: false, levelsCleared, highScore: 0);
            SaveLoad.Save(World);
            SaveData.current = null;
        }
    }

    /// <summary>On the main menu: Story, then Continue, and on into the restaurant.</summary>
    public void ContinueFromTheMenu() => EnterFromTheMenu("Story Button", "Continue Week Button");

    private void EnterFromTheMenu(params string[] buttons)
    {
        foreach (var name in buttons)
        {
            var button = World.Objects.Single(o => o.Name == name);
            Assert.True(button.ActiveInHierarchy, $"{name} is not shown");
            button.GetComponent<Button>()!.Click();
            Host.Step();
        }
        Host.StepUntil(() => World.Scenes.ActiveScene.Name == GameplayScene.Name, maxFrames: 300);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public DayManager Day => DayManager.Instance!;

    public GameManager Game => GameManager.Instance!;

    public CustomerManager Customers => CustomerManager.Instance!;

    public PlayerController Cook => World.FindWithTag("Player")!.GetComponent<PlayerController>()!;

    public IReadOnlyList<StationController> Stations => StationManager.Instance!.Stations;

    public IReadOnlyList<KitchenNPCController> Workers => NPCManager.Instance!.KitchenNPCs;

    /// <summary>Runs the scene's first frame and, on the first day of the first week, pages through the tutorial and starts.</summary>
    public void StartFirstDay()
    {
        Host.Step();
        if (World.FindFirst<TutorialCanvas>() is { IsShown: true } tutorial)
        {
            foreach (var _ in tutorial.tutorialPanels.Skip(1))
            {
                tutorial.IncrementPanel();
            }
            tutorial.startButton.Click();
        }
    }

    /// <summary>Steps until the scene's fade has ended (a pause asked for during a fade waits for it).</summary>
    public void WaitForFade()
    {
        var transition = World.FindFirst<SceneTransition>()!;
        Host.StepUntil(() => !transition.IsFading, maxFrames: 120);
    }

    /// <summary>Taps the middle of an object's tap area.</summary>
    public void Tap(Behaviour target) => Host.TapWorld(TapPoint(target));

    /// <summary>Taps the key bound by default to the action naming a figure: a place, the hatch, a station or a worker.</summary>
    public void PressKeyFor(Behaviour target) => Host.Input.Tap(KeyFor(target));

    public Key KeyFor(Behaviour target) => RestaurantActions.Defaults.First(b => b.Action == ActionFor(target)).Keys[0];

    private string ActionFor(Behaviour target) => target switch
    {
        CustomerController customer when customer == Customers.Customers[^1] => RestaurantActions.Hatch,
        CustomerController customer => RestaurantActions.Place(Customers.Customers.ToList().IndexOf(customer)),
        StationController station => RestaurantActions.Station(Stations.ToList().IndexOf(station)),
        KitchenNPCController worker => RestaurantActions.Crew(Workers.ToList().IndexOf(worker)),
        _ => throw new ArgumentException($"No action names {target.GameObject.Name}.", nameof(target)),
    };

    public FigureSelection Selection => World.FindFirst<FigureSelection>()!;

    /// <summary>
    /// One pad press towards a figure, as a player does it: the pick steps the shorter way round
    /// (the first press only shows it), and once on the figure, A. True when that was A.
    /// </summary>
    public bool PressPadToward(Behaviour target)
    {
        var figures = Selection.figures;
        var wanted = Array.IndexOf(figures, target.GetComponent<InteractionTrigger>());
        var at = Selection.Selected is { } selected ? Array.IndexOf(figures, selected) : -1;
        if (at == wanted)
        {
            Host.Input.TapPad(PadButton.A);
            return true;
        }
        var forward = (wanted - at + figures.Length) % figures.Length;
        Host.Input.TapPad(forward <= figures.Length / 2 ? PadButton.RightShoulder : PadButton.LeftShoulder);
        return false;
    }

    /// <summary>Moves the pick onto a figure a tap could land on, a press a frame, and presses A.</summary>
    public void PickWithPad(Behaviour target)
    {
        for (var presses = 0; !PressPadToward(target); presses++)
        {
            Assert.True(presses < 20, $"The pick never came to {target.GameObject.Name}");
            Host.Step();
        }
    }

    public static Vector2 TapPoint(Behaviour target) =>
        target.GameObject.GetComponents<Collider2D>().First(c => c.IsTrigger).WorldCenter;

    public void Dispose() => Host.Dispose();
}
