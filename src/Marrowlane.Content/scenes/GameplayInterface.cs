using System.Numerics;
using Marrowlane.Monetization;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The gameplay scene's interface: the display (day, money, health, pause), the win, end-of-week,
/// game-over and pause screens, and the fade over everything. Canvas units are art pixels.
/// </summary>
internal static class GameplayInterface
{
    public const string ContinueButtonName = "Continue Button";

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private const float CardHeight = 96f;
    private const float CardMagnification = 2f;

    // The display's plates hold the week and the day on two lines.
    private static readonly Vector2 PlateSize = new(64f, 28f);
    private static readonly Vector2 CardSize = new(120f, CardHeight);

    // The assisted day's mark in a card's top right corner, beside the title's banner, clear of
    // the title and of every card's buttons.
    private static readonly Vector2 ReportMarkPosition = new(-7.5f, -16.5f);

    // Rows of a card's white area (card pixels 31..91 from the top), from the card's centre up.
    public const float TitleRow = 9f;
    public const float BodyRow = -6f;
    public const float ButtonRow = -30f;

    // The pause card's text button, between its title and its icon buttons.
    private const float HowToPlayRow = -8f;

    // The pause card's three icon buttons, this far apart.
    private const float PauseIconStep = 24f;

    // Over the pause card and under the win, week and game-over cards.
    private const int AssistsSortingOrder = 15;

    // The button row of the taller win and end-of-week cards, from their bottom edge.
    private const float ButtonFromBottom = (CardHeight / 2f) + ButtonRow;

    /// <summary>
    /// Builds the whole interface of the gameplay scene: the display and screens, and the bubbles
    /// and bars over the cook, the food holders (stations, kitchen workers), customers and progress targets.
    /// </summary>
    public static GameCanvas Build(World w, GameObject cook, GameObject[] foodHolders, GameObject[] customers, GameObject[] progressTargets, string mainMenuScene, string gameplayScene) =>
        Build(w, GameplayBubbles.Build(w, cook, foodHolders, customers, progressTargets), mainMenuScene, gameplayScene, tutorial: null);

    // Under the display's plates, over the dining tables: customers order at the counter and the
    // hatch, further down, so no order bubble or patience bar ever shows in this band. Above the cards.
    private static void AchievementToast(World w, Transform display)
    {
        var layer = Layer(w, display, "Achievement Canvas", 40, shown: false);
        var toast = layer.GameObject.AddComponent<AchievementToast>();
        toast.toastCanvas = layer;
        var plate = Picture(w, layer.Transform, "Achievement Plate", "panel.notice", MenuParts.Top, new Vector2(0f, -40f), new Vector2(200f, 16f));
        plate.RaycastTarget = false;
        toast.nameText = Label(w, plate.Transform, "Achievement Text", "", Centre, Vector2.Zero, new Vector2(192f, 12f));
        toast.nameText.Color = Color.FromRgba32(0x7A2431FF);
    }

    /// <summary>
    /// Builds the display and screens; <paramref name="cookBubble"/> is the bubble showing what the
    /// cook carries, and the pause card's "How to play" opens <paramref name="tutorial"/> when there is one.
    /// </summary>
    public static GameCanvas Build(World w, FoodBubble? cookBubble, string mainMenuScene, string gameplayScene, TutorialCanvas? tutorial)
    {
        var display = Layer(w, null, "Game Canvas", 0, shown: true);
        var hud = display.GameObject.AddComponent<GameCanvas>();
        hud.inventory = cookBubble;
        hud.sceneTransition = FadeLayer(w, display.Transform, mainMenuScene, gameplayScene);

        var dayPanel = Picture(w, display.Transform, "Day Panel", "panel.hud", TopLeft, new Vector2(36f, -18f), PlateSize);
        hud.dayText = Label(w, dayPanel.Transform, "Day Text", "", Centre, Vector2.Zero, PlateSize - new Vector2(4f, 4f));
        var scorePanel = Picture(w, display.Transform, "Score Panel", "panel.hud", TopLeft, new Vector2(104f, -18f), PlateSize);
        // The money over the day's goal; in arcade the goal line is empty.
        hud.scoreText = Label(w, scorePanel.Transform, "Score Text", GameWords.Money(0), Centre, new Vector2(0f, 5f), new Vector2(60f, 12f));
        hud.goalText = Label(w, scorePanel.Transform, "Goal Text", "", Centre, new Vector2(0f, -6f), new Vector2(60f, 10f));
        ClockPanel(w, display.Transform);
        // Under the day's plate, on its left end.
        AssistsScreen.Mark(w, display.Transform, TopLeft, new Vector2(10.5f, -32.5f));
        AchievementToast(w, display.Transform);
        hud.healthSprites = [.. Enumerable.Range(0, RestaurantLayout.CookHealth + 1).Select(i => ArtSprite("health." + i)).OfType<Sprite>()];
        // Customers walk the street under the display: the hearts sit on a plate like the day and
        // the money, so a passer-by never shows between them.
        var healthPanel = Picture(w, display.Transform, "Health Panel", "panel.hud", TopRight, new Vector2(-60f, -18f), PlateSize);
        hud.healthIcon = Picture(w, healthPanel.Transform, "Health", "health." + RestaurantLayout.CookHealth, Centre, Vector2.Zero, new Vector2(30f, 10f));

        var pause = display.GameObject.AddComponent<PauseScreen>();
        pause.gameCanvas = hud;
        pause.pauseCanvas = Layer(w, display.Transform, "Pause Canvas", 10, shown: false);
        display.GameObject.AddComponent<PadUnplugPause>().pauseScreen = pause;
        Button(w, display.Transform, "Pause Button", "button.pause.normal", null, TopRight, new Vector2(-14f, -14f), pause.Pause);
        var pauseCard = Card(w, pause.pauseCanvas, "screen.pause.panel", "pause-title");
        // Resume, the assists (over the pause card, so they change mid-day), and the way home last.
        Button(w, pauseCard, "Resume Button", "button.play.normal", null, Centre, new Vector2(-PauseIconStep, ButtonRow), pause.Resume);
        var assists = AssistsScreen.Build(w, AssistsSortingOrder);
        Button(w, pauseCard, "Assists Button", "button.assist.normal", null, Centre, new Vector2(0f, ButtonRow), assists.Open);
        var leaving = LeaveDayCard(w, display.Transform, hud);
        Button(w, pauseCard, "Home Button", "button.home.normal", null, Centre, new Vector2(PauseIconStep, ButtonRow), leaving.Ask);
        if (tutorial is not null)
        {
            Button(w, pauseCard, "How To Play Button", "button.normal", "pause-how-to-play", Centre, new Vector2(0f, HowToPlayRow), tutorial.Open);
        }
        var escape = display.GameObject.AddComponent<EscapeKeyRouter>();
        escape.pauseScreen = pause;
        escape.cook = w.FindWithTag("Player")?.GetComponent<PlayerController>();
        // The run's advert overlay is a dialog too, so Escape never pauses under an advert.
        IDialog[] advert = w.FindFirst<Monetization.SimulatedAdvertOverlay>() is { } overlay ? [overlay] : [];
        escape.dialogs = tutorial is null ? [leaving, assists, .. advert] : [leaving, assists, tutorial, .. advert];
        FocusBuilder.Build(w, yieldsToRunningClock: true);

        hud.winCanvas = Layer(w, display.Transform, "Win Canvas", 20, shown: false);
        var winCard = Card(w, hud.winCanvas, "screen.win.panel", "win-title");
        var nextDay = Button(w, winCard, "Next Day Button", "button.normal", "win-next", BottomCentre, new Vector2(0f, ButtonFromBottom), () => hud.ShowWinScreen(false), hud.EndDay);

        hud.endOfWeekCanvas = Layer(w, display.Transform, "End Of Week Canvas", 30, shown: false);
        var weekCard = Card(w, hud.endOfWeekCanvas, "screen.endofweek.panel", "week-title");
        hud.weekProgressText = Label(w, weekCard, "Week Progress Text", "", TopCentre, new Vector2(0f, -50f), new Vector2(108f, 12f));
        // "Next week" widens its button: the pair sits four pixels in from the card's sides, four apart.
        var nextWeek = Button(w, weekCard, "Next Week Button", "button.normal", "week-next", BottomCentre, new Vector2(-26f, ButtonFromBottom), hud.StartNextWeek);
        var menu = Button(w, weekCard, "Menu Button", "button.normal", "week-menu", BottomCentre, new Vector2(32f, ButtonFromBottom), hud.ExitGame);
        DayReportBuilder.Build(w, winCard, weekCard);
        AssistsScreen.Mark(w, winCard, TopRight, ReportMarkPosition);
        AssistsScreen.Mark(w, weekCard, TopRight, ReportMarkPosition);

        hud.gameOverCanvas = Layer(w, display.Transform, "Game Over Canvas", 40, shown: false);
        var overCard = Card(w, hud.gameOverCanvas, "screen.gameover.panel", hud.dorrinGameOverMessage.Id, out hud.gameOverText);
        AssistsScreen.Mark(w, overCard, TopRight, ReportMarkPosition);
        hud.finalScoreText = Label(w, overCard, "Final Score Text", "", Centre, new Vector2(0f, BodyRow), new Vector2(108f, 12f));
        hud.highScoreDisplay = Label(w, overCard, "High Score Display", Msg("game-over-high-score"), Centre, new Vector2(0f, BodyRow - 9f), new Vector2(108f, 10f)).GameObject;
        // The rewarded advert decides when the continue may be pressed.
        var continueButton = Button(w, overCard, ContinueButtonName, "button.retry.normal", null, Centre, new Vector2(-14f, ButtonRow));
        continueButton.Interactable = false;
        continueButton.GameObject.AddComponent<RewardedAdsButton>();
        var home = Button(w, overCard, "Game Over Home Button", "button.home.normal", null, Centre, new Vector2(14f, ButtonRow), hud.ExitGame);
        var adverts = display.GameObject.AddComponent<AutomaticVideoAdsPlayer>();
        adverts.videoDelayTime = 1f;
        adverts.buttonsToDisable = [nextDay, nextWeek, menu, continueButton, home];
        pause.cardsInFront = tutorial is null
            ? [hud.winCanvas, hud.endOfWeekCanvas, hud.gameOverCanvas]
            : [hud.winCanvas, hud.endOfWeekCanvas, hud.gameOverCanvas, tutorial.GetComponent<Canvas>()!];
        return hud;
    }

    /// <summary>
    /// The day's clock on its plate between the money and the hearts, in every window: the face,
    /// then the minutes and seconds in the art's figures, every part on whole art pixels.
    /// </summary>
    private static HudClock ClockPanel(World w, Transform display)
    {
        var plate = Picture(w, display, "Clock Panel", "panel.clock", TopLeft, new Vector2(157f, -15f), new Vector2(34f, 22f));
        var clock = plate.GameObject.AddComponent<HudClock>();
        clock.faceSprites = [.. Enumerable.Range(0, 9).Select(i => ArtSprite("clock." + i)).OfType<Sprite>()];
        clock.digitSprites = [.. Enumerable.Range(0, 10).Select(i => ArtSprite("clock.digit." + i)).OfType<Sprite>()];
        clock.inkColor = Ink;
        clock.warningColor = Color.FromRgba32(0xC43B3BFF);
        // Odd sizes centre on half units: the face spans plate pixels 4..14, the figures 17..29.
        clock.face = Picture(w, plate.Transform, "Clock Face", "clock.8", Left, new Vector2(9.5f, 0.5f), new Vector2(11f, 11f));
        clock.minutes = Picture(w, plate.Transform, "Clock Minutes", "clock.digit.1", Left, new Vector2(18.5f, 0.5f), new Vector2(3f, 5f));
        clock.colon = Picture(w, plate.Transform, "Clock Colon", "clock.digit.colon", Left, new Vector2(21.5f, 0.5f), new Vector2(1f, 5f));
        clock.tens = Picture(w, plate.Transform, "Clock Tens", "clock.digit.0", Left, new Vector2(24.5f, 0.5f), new Vector2(3f, 5f));
        clock.ones = Picture(w, plate.Transform, "Clock Ones", "clock.digit.0", Left, new Vector2(28.5f, 0.5f), new Vector2(3f, 5f));
        foreach (var part in (Image[])[clock.minutes, clock.colon, clock.tens, clock.ones])
        {
            part.Color = Ink;
        }
        return clock;
    }

    /// <summary>The question Home asks mid-day, in front of the pause card it was asked from.</summary>
    private static LeaveDayConfirmation LeaveDayCard(World w, Transform display, GameCanvas hud)
    {
        var layer = Layer(w, display, "Leave Day Canvas", 15, shown: false);
        var leaving = layer.GameObject.AddComponent<LeaveDayConfirmation>();
        leaving.gameCanvas = hud;
        var card = Card(w, layer, "screen.pause.panel", "leave-title");
        Label(w, card, "Leave Day Text", Msg("leave-text"), Centre, new Vector2(0f, BodyRow), new Vector2(108f, 12f));
        Button(w, card, "Leave Button", "button.normal", "leave-leave", Centre, new Vector2(-26f, ButtonRow), leaving.Confirm);
        // Enter or A on the question never leaves by chance: the focus comes to Cancel first.
        Button(w, card, "Cancel Button", "button.normal", "leave-cancel", Centre, new Vector2(26f, ButtonRow), leaving.Close).IsFocusedFirst = true;
        return leaving;
    }

    /// <summary>A centred card with its title (a message id); returns the card's transform for its contents.</summary>
    private static Transform Card(World w, Canvas layer, string art, string title) => Card(w, layer, art, title, out _);

    private static Transform Card(World w, Canvas layer, string art, string title, out Text titleText)
    {
        // The dimmed game behind a card also keeps clicks from reaching the restaurant.
        Fill(w, layer.Transform, "Dim").GameObject.AddComponent<Image>().Color = Color.Black.WithAlpha(0.45f);
        var card = Picture(w, layer.Transform, "Card", art, Centre, Vector2.Zero, CardSize);
        // Shown at twice its art's size: its rows were laid out for letters half the pixel font's
        // own height, which only a card drawn twice as large gives them.
        card.Transform.LocalScale = new Vector3(CardMagnification, CardMagnification, 1f);
        // From the top, so that the taller cards keep their title just under the banner.
        titleText = Label(w, card.Transform, "Title", Msg(title), TopCentre, new Vector2(0f, TitleRow - (CardHeight / 2f)), new Vector2(108f, 14f), fontSize: TitleSize);
        return card.Transform;
    }
}
