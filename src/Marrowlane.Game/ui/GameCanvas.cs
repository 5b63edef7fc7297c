using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The gameplay scene's interface: day, money and health during a day, and the win, end-of-week
/// and game-over screens between days. Its public operations are what those screens' buttons do.
/// The pause and each screen while shown hold their own claim on the game clock.
/// </summary>
public sealed class GameCanvas : Behaviour
{
    private const string PauseClaim = "pause";
    private const string WinScreenClaim = "win screen";
    private const string EndOfWeekScreenClaim = "end-of-week screen";
    private const string GameOverScreenClaim = "game-over screen";

    [Required]
    public SceneTransition sceneTransition = null!;
    public FoodBubble? inventory;
    [Required]
    public Text dayText = null!;
    [Required]
    public Text scoreText = null!;
    /// <summary>The story week's goals under the money; empty in the arcade.</summary>
    [Required]
    public Text goalText = null!;
    public Sprite[] healthSprites = [];
    [Required]
    public Image healthIcon = null!;
    [Required]
    public Canvas winCanvas = null!;
    [Required]
    public Canvas endOfWeekCanvas = null!;
    [Required]
    public Text weekProgressText = null!;
    [Required]
    public Canvas gameOverCanvas = null!;
    [Required]
    public Text gameOverText = null!;
    [Required]
    public Text finalScoreText = null!;
    public Line dorrinGameOverMessage = new("game-over-dorrin");
    public Line odalieGameOverMessage = new("game-over-odalie");
    [Required]
    public GameObject highScoreDisplay = null!;

    private DayManager dayManager = null!;
    private GameManager gameManager = null!;

    /// <summary>0 pauses the game, 1 resumes it: takes or releases the display's pause claim on the clock.</summary>
    public void SetTimescale(int timescale) => HoldClock(PauseClaim, timescale == 0);

    public void ShowWinScreen(bool isActive)
    {
        HoldClock(WinScreenClaim, isActive);
        winCanvas.Enabled = isActive;
    }

    public void ShowEndOfWeekScreen(bool isActive)
    {
        HoldClock(EndOfWeekScreenClaim, isActive);
        endOfWeekCanvas.Enabled = isActive;
        if (isActive)
        {
            weekProgressText.Message = Line.Of("week-total", ("amount", gameManager.WeekTotal));
        }
    }

    public void ShowGameOverScreen(bool isActive)
    {
        HoldClock(GameOverScreenClaim, isActive);
        gameOverCanvas.Enabled = isActive;
        if (isActive)
        {
            finalScoreText.Message = Line.Of("game-over-final-pay", ("amount", gameManager.Score));
        }
    }

    /// <summary>Goes on after a won day: the next day behind a fade, the end-of-week screen after a week's last day, or the menu after a replayed day.</summary>
    public void EndDay()
    {
        if (gameManager.ReplayedDay is not null)
        {
            ExitGame();
            return;
        }
        if (dayManager.Day % dayManager.DaysPerWeek != 0)
        {
            sceneTransition.PerformAction(dayManager.StartNextDay);
            return;
        }
        ShowEndOfWeekScreen(true);
    }

    /// <summary>Goes on after the end-of-week screen: the next story week, a due cutscene, or the main menu after the last week or a custom week.</summary>
    public void StartNextWeek()
    {
        if (gameManager.CurrentCustomWeek is not null)
        {
            ExitGame();
            return;
        }
        if (gameManager.CurrentLevel.IsStoryLevel)
        {
            dayManager.Restart();
            if (gameManager.CurrentLevelIndex + 1 < gameManager.StoryLevelCount)
            {
                gameManager.SetNextStoryLevelAsCurrent();
            }
            else if (!gameManager.IsNextCutsceneReady)
            {
                ExitGame();
                return;
            }
        }
        if (gameManager.IsNextCutsceneReady)
        {
            sceneTransition.LoadNextScene();
            return;
        }
        sceneTransition.PerformAction(() =>
        {
            ShowEndOfWeekScreen(false);
            dayManager.StartNextDay();
        });
    }

    public void ExitGame()
    {
        gameManager.ResetScore();
        sceneTransition.LoadMainMenu();
    }

    protected override void OnEnable()
    {
        DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);
        DayManager.OnDayWon.Listen(this, DayManager_OnDayWon);
        DayManager.OnDayLost.Listen(this, DayManager_OnDayLost);
        GameManager.OnScoreChanged.Listen(this, GameManager_OnScoreChanged);
        GameManager.OnScoreSaved.Listen(this, GameManager_OnScoreSaved);
        PlayerController.OnHealthChanged.Listen(this, PlayerController_OnHealthChanged);
    }

    protected override void Start()
    {
        dayManager = DayManager.Instance!;
        gameManager = GameManager.Instance!;
        SetScore(gameManager.Score);
        goalText.Message = DayReport.ShortGoalLine(gameManager.CurrentLevel);
        highScoreDisplay.SetActive(false);
        var message = gameManager.Player switch
        {
            PlayerCharacter.Dorrin => dorrinGameOverMessage,
            PlayerCharacter.Odalie => odalieGameOverMessage,
            _ => null,
        };
        if (message is not null)
        {
            gameOverText.Message = message;
        }
    }

    // The claims die with this component, so a scene left while paused does not stay paused.
    private void HoldClock(string claim, bool isHeld)
    {
        if (isHeld)
        {
            World.Clock.TakeClaim(this, claim);
        }
        else
        {
            World.Clock.ReleaseClaim(this, claim);
        }
    }

    private void SetHealth(int health)
    {
        if (health >= 0 && health < healthSprites.Length)
        {
            healthIcon.Sprite = healthSprites[health];
        }
    }

    private void SetScore(int score) => scoreText.Message = GameWords.Money(score);

    private void SetDay(DayOfWeek dayOfWeek) => dayText.Message = gameManager switch
    {
        // The day's panel has room for a short line; a week's own name is kept to what its line holds, as written.
        { CurrentCustomWeek.Level.title: { Length: > 0 } title } => Line.Of("hud-titled-day", ("title", title), ("day", GameWords.Day(dayOfWeek))),
        { CurrentCustomWeek: not null } => Line.Of("hud-custom-day", ("day", GameWords.Day(dayOfWeek))),
        { CurrentLevel.IsStoryLevel: true } => Line.Of("hud-week-day", ("week", gameManager.CurrentLevelIndex + 1), ("day", GameWords.Day(dayOfWeek))),
        _ => Line.Of("hud-day", ("day", GameWords.Day(dayOfWeek))),
    };

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e) => SetDay(e.dayOfWeek);

    private void DayManager_OnDayWon(object? sender, DayEventArgs e) => ShowWinScreen(true);

    private void DayManager_OnDayLost(object? sender, DayEventArgs e) => ShowGameOverScreen(true);

    private void GameManager_OnScoreChanged(object? sender, ScoreEventArgs e) => SetScore(e.score);

    private void GameManager_OnScoreSaved(object? sender, ScoreEventArgs e) => highScoreDisplay.SetActive(e.highScoreSet);

    private void PlayerController_OnHealthChanged(object? sender, EventArgs e)
    {
        if (sender is PlayerController player)
        {
            SetHealth(player.Health);
        }
    }
}
