using Marrowlane.Pathfinding;
using Marrowlane.Platform;
using Marrowlane.Tests.Progression;
using Marrowlane.Tests.Rendering;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

/// <summary>
/// A gameplay scene "Shop" with a day cycle of 7 days that never empties by itself, a cook with
/// three health, four health pictures and the display with its three screens, plus the scenes it
/// leads to: "Menu" and the cutscenes "Intro2" and "End2".
/// </summary>
internal sealed class HudScene : IDisposable
{
    public const string Shop = "Shop";
    public const float FadeTime = 0.25f;
    public const float Frame = 0.125f;

    public static readonly Sprite[] Health = [.. Enumerable.Range(0, 4).Select(i => TestSprites.Solid("health." + i, 30, 10))];

    private HudScene(ProgressionWorld game) => Game = game;

    public ProgressionWorld Game { get; }

    public HeadlessHost Host => Game.Host;

    public GameCanvas Canvas => Host.World.FindFirst<GameCanvas>()!;

    public PlayerController Player => Host.World.FindFirst<PlayerController>()!;

    public DayManager Days => Game.DayCycle;

    public string SceneName => Host.World.Scenes.ActiveScene.Name;

    public string HealthPicture => Canvas.healthIcon.Sprite?.Name ?? "none";

    public static Level Week(int n, bool intro = false, bool ending = false) => new()
    {
        Name = "Week" + n,
        playIntroCutscene = intro,
        dorrinIntroCutscene = "Intro" + n,
        odalieIntroCutscene = "Intro" + n,
        playEndingCutscene = ending,
        dorrinEndingCutscene = "End" + n,
        odalieEndingCutscene = "End" + n,
    };

    /// <summary>Boots the game; <paramref name="prepare"/> may pick the level and score before the shop opens.</summary>
    public static HudScene Boot(Level[] weeks, Action<GameManager>? prepare = null)
    {
        var scenes = new SceneRegistry()
            .Register(Shop, Build)
            .Register("Menu", _ => { })
            .Register("Intro2", _ => { })
            .Register("End2", _ => { });
        var game = new ProgressionWorld(weeks, extraScenes: scenes).Start();
        prepare?.Invoke(game.Game);
        return new HudScene(game);
    }

    /// <summary>Opens the shop and runs its first frame: day 1 starts at its end.</summary>
    public HudScene Open()
    {
        Host.LoadScene(Shop).Step(1, Frame);
        return this;
    }

    /// <summary>Wins days until <paramref name="day"/> has started, each next day straight away, the win screen dismissed.</summary>
    public HudScene PlayTo(int day)
    {
        while (Days.Day < day)
        {
            Days.WinDay();
            Canvas.ShowWinScreen(false);
            Days.StartNextDay();
            Host.Step(1, Frame);
        }
        return this;
    }

    /// <summary>Steps long enough for a fade out, whatever waits behind it, and a fade in.</summary>
    public void Settle() => Host.Step(16, Frame);

    public void Dispose() => Game.Dispose();

    private static void Build(World w)
    {
        w.CreateObject("Customers").AddComponent<ProgressionWorld.FakeOccupancy>().CustomersInRestaurant = 1;
        var days = w.CreateObject("DayManager").AddComponent<DayManager>();
        days.daysPerWeek = 7;
        days.dayTime = 1f;
        var player = w.CreateObject("Player");
        player.Tag = "Player";
        player.AddComponent<PathNavigator>();
        player.AddComponent<PlayerController>().maxHealth = 3;

        var root = w.CreateObject("Game Canvas");
        root.AddComponent<Canvas>();
        var transition = root.AddComponent<SceneTransition>();
        transition.fadeImage = Element(w, root, "Fade").AddComponent<Image>();
        transition.fadeTime = FadeTime;
        transition.mainMenuScene = "Menu";
        transition.gameplayScene = Shop;

        var hud = root.AddComponent<GameCanvas>();
        hud.sceneTransition = transition;
        hud.dayText = Label(w, root, "Day");
        hud.scoreText = Label(w, root, "Score");
        hud.goalText = Label(w, root, "Goal");
        hud.healthSprites = Health;
        hud.healthIcon = Element(w, root, "Health").AddComponent<Image>();
        hud.winCanvas = Screen(w, root, "Win");
        hud.endOfWeekCanvas = Screen(w, root, "End Of Week");
        hud.weekProgressText = Label(w, hud.endOfWeekCanvas.GameObject, "Week Progress");
        hud.gameOverCanvas = Screen(w, root, "Game Over");
        hud.gameOverText = Label(w, hud.gameOverCanvas.GameObject, "Game Over Message");
        hud.gameOverText.Value = "Game over";
        hud.finalScoreText = Label(w, hud.gameOverCanvas.GameObject, "Final Score");
        hud.highScoreDisplay = Element(w, hud.gameOverCanvas.GameObject, "New High Score");
    }

    private static GameObject Element(World w, GameObject parent, string name)
    {
        var go = w.CreateObject(name, parent.Transform);
        go.AddComponent<RectTransform>();
        return go;
    }

    private static Text Label(World w, GameObject parent, string name) => Element(w, parent, name).AddComponent<Text>();

    private static Canvas Screen(World w, GameObject parent, string name)
    {
        var canvas = Element(w, parent, name).AddComponent<Canvas>();
        canvas.Enabled = false;
        return canvas;
    }
}
