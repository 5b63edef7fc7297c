using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane;

/// <summary>
/// Lives for the whole run: the levels, the one being played and by whom, the running score with
/// the money the day began with and each day's takings of the week, the arcade high score and
/// which cutscene scene is due next.
/// </summary>
public sealed class GameManager : MonoSingleton<GameManager>, IPersistentSingleton
{
    /// <summary>The most money the game counts: served orders stop adding at it, so no figure of money overflows.</summary>
    public const int MaxScore = 9_999_999;

    public int scorePerCustomer = 5;

    // Levels
    public Level[] storyLevels = [];
    public Level arcadeLevel = new() { levelMode = Level.LevelMode.Arcade };

    static GameManager() => ClassWideState.Register(ResetEvents);

    public static GameEvent<ScoreEventArgs> OnScoreChanged { get; } = new();

    public static GameEvent<ScoreEventArgs> OnScoreSaved { get; } = new();

    public int CurrentLevelIndex { get; private set; }

    public int Score { get; private set; }

    /// <summary>The score when the day in play (or the last one) began; a replayed day begins from it again.</summary>
    public int DayStartScore { get; private set; }

    /// <summary>The money of the day in play so far, or of the last day once it is over.</summary>
    public int EarnedToday => Score - DayStartScore;

    /// <summary>The won days' takings of this week, Monday first; days not won yet count 0.</summary>
    public IReadOnlyList<int> WeekTakings => weekTakings;

    /// <summary>What the week's days have taken together: the end-of-week chart's bars add up to it.</summary>
    public int WeekTotal => weekTakings.Sum();

    /// <summary>The cutscene scene due next, or null when none is; an empty name still counts.</summary>
    public string? NextCutscene { get; private set; }

    public PlayerCharacter Player { get; set; } = PlayerCharacter.Dorrin;

    public Level CurrentLevel { get; private set; } = null!;

    /// <summary>The player's own week in play, or null while a story week or the arcade is.</summary>
    public CustomWeek? CurrentCustomWeek { get; private set; }

    /// <summary>
    /// One of the story's own weeks is in play: only these move the story on and write save.dat
    /// and progress.json. A custom week plays by the story's rules but is none of them.
    /// </summary>
    public bool IsStoryWeek => CurrentLevel.IsStoryLevel && CurrentCustomWeek is null;

    /// <summary>
    /// The story week the open gameplay scene goes on with, from the day it had reached; null when
    /// the scene starts its week afresh. Set by the first scene load after <see cref="ContinueWeek"/>.
    /// </summary>
    public WeekProgress? ContinuedWeek { get; private set; }

    /// <summary>
    /// The story day (1 = Monday) the open gameplay scene replays on its own, or null: a replay
    /// writes neither the save nor the week in progress, and ends on its report. Set by the first
    /// scene load after <see cref="ReplayStoryDay"/>.
    /// </summary>
    public int? ReplayedDay { get; private set; }

    private WeekProgress? weekToContinue;
    private int? dayToReplay;
    private int[] weekTakings = [];
    private int weekDayIndex;
    private bool scoreAssisted;

    // Only the instance that loaded the save owes it at the end of the run, not a copy a scene brought.
    private bool loadedTheSave;

    public bool IsNextCutsceneReady => NextCutscene is not null;

    public int StoryLevelCount => storyLevels.Length;

    public IReadOnlyList<Level> StoryLevels => storyLevels;

    public Level ArcadeLevel => arcadeLevel;

    Transform IPersistentSingleton.transform => Transform;

    public void SetStoryLevelAsCurrent(int index)
    {
        if (index < 0 || index >= storyLevels.Length)
        {
            World.Log.Error($"There is no story level {index}; there are {storyLevels.Length}.");
            throw new InvalidOperationException();
        }
        CurrentLevelIndex = index;
        CurrentLevel = storyLevels[index];
        CurrentCustomWeek = null;
        var previous = index >= 1 ? storyLevels[index - 1] : null;
        if (previous is { IsStoryLevel: true, playEndingCutscene: true })
        {
            // The previous week's ending is shown before this week.
            NextCutscene = previous.GetEndingCutscene(Player, World.Log);
        }
        else if (CurrentLevel.playIntroCutscene)
        {
            NextCutscene = CurrentLevel.GetIntroCutscene(Player, World.Log);
        }
    }

    public void SetNextStoryLevelAsCurrent()
    {
        if (CurrentLevelIndex + 1 >= StoryLevelCount)
        {
            World.Log.Warning($"Attempted to set level {CurrentLevelIndex} as current level when it is the last story level!");
            return;
        }
        if (!CurrentLevel.IsStoryLevel)
        {
            World.Log.Error("The current level is not a story level!");
            return;
        }
        SetStoryLevelAsCurrent(CurrentLevelIndex + 1);
    }

    /// <summary>
    /// Makes the arcade level current. Without an intro nothing is due: a story ending left due by
    /// an earlier scene load would otherwise be opened at the end of an arcade week, and again
    /// after itself, since the arcade level never clears it.
    /// </summary>
    public void SetArcadeLevelAsCurrent()
    {
        CurrentLevelIndex = 0;
        CurrentLevel = arcadeLevel;
        CurrentCustomWeek = null;
        NextCutscene = arcadeLevel.playIntroCutscene ? arcadeLevel.GetIntroCutscene(Player, World.Log) : null;
    }

    /// <summary>Some day whose money <see cref="Score"/> holds was played with an assist on.</summary>
    public bool IsScoreAssisted => scoreAssisted || DayAssists.Instance is { IsDayAssisted: true };

    /// <summary>
    /// Makes one of the player's own weeks current. It has no cutscenes, so nothing is due; the
    /// story week last set stays the story's place for the menus.
    /// </summary>
    public void SetCustomWeekAsCurrent(CustomWeek week)
    {
        CurrentLevel = week.Level;
        CurrentCustomWeek = week;
        NextCutscene = null;
    }

    public void ResetScore()
    {
        scoreAssisted = false;
        Score = 0;
        DayStartScore = 0;
        weekTakings = [];
    }

    /// <summary>
    /// The day in play starts again from the money it began with: what the lost attempt earned
    /// is no one's takings, so the display, the day's report, the week and the progress file all
    /// count the replay alone.
    /// </summary>
    public void ReplayDay()
    {
        Score = DayStartScore;
        OnScoreChanged.Raise(this, new ScoreEventArgs(Score, false));
    }

    /// <summary>The week in progress the next gameplay scene goes on with, before that scene takes it.</summary>
    internal WeekProgress? WeekToContinue => weekToContinue;

    /// <summary>The story day the gameplay scene loaded next replays on its own, or null.</summary>
    internal int? DayToReplay => dayToReplay;

    /// <summary>Sets the running money as a recording found it.</summary>
    internal void RestoreScore(int score) => Score = score;

    /// <summary>
    /// Makes a week in progress current with its cook and money, for the gameplay scene loaded next.
    /// Its intro (and the week before's ending) played when the week began, so nothing is due
    /// but the week's own ending, which loading the scene makes due.
    /// </summary>
    public void ContinueWeek(WeekProgress progress)
    {
        Player = progress.Cook;
        SetStoryLevelAsCurrent(progress.Week - 1);
        NextCutscene = null;
        Score = progress.Money;
        DayStartScore = progress.Money;
        weekTakings = [.. progress.Takings];
        weekToContinue = progress;
    }

    /// <summary>Makes one day of a reached story week current, from no money, for the gameplay scene loaded next; no cutscene is due.</summary>
    public void ReplayStoryDay(int index, int day)
    {
        ResetScore();
        SetStoryLevelAsCurrent(index);
        NextCutscene = null;
        dayToReplay = day;
    }

    /// <summary>Handles a served order.</summary>
    public void CustomerController_OnOrderSuccess(object? sender, EventArgs e)
    {
        Score = (int)Math.Min(MaxScore, (long)Score + scorePerCustomer);
        OnScoreChanged.Raise(this, new ScoreEventArgs(Score, false));
    }

    protected override void Initialize()
    {
        SaveLoad.Load(World, new SaveLimits(StoryLevelCount));
        loadedTheSave = true;
        var save = SaveData.current!;
        SetStoryLevelAsCurrent(Math.Clamp(save.LevelsCleared, 0, Math.Max(0, StoryLevelCount - 1)));
        if (!save.arcadeUnlocked && save.LevelsCleared == StoryLevelCount)
        {
            save.arcadeUnlocked = true;
            SaveLoad.Save(World);
        }
    }

    protected override void OnEnable()
    {
        CustomerController.OnOrderSuccess.Listen(this, CustomerController_OnOrderSuccess);
        DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);
        DayManager.OnDayWon.Listen(this, DayManager_OnDayWon);
        DayManager.OnDayLost.Listen(this, DayManager_OnDayLost);
        World.Scenes.SceneLoaded.Listen(this, SceneManager_OnSceneLoaded);
    }

    protected override void Start() => PersistentSingletonManager.Required.Register(this);

    // The instance lives until the run ends: a save the disk refused is tried once more then.
    protected override void OnDestroy()
    {
        if (loadedTheSave)
        {
            SaveLoad.SaveIfUnsaved(World);
        }
    }

    // Heard before any scene's listener: the day's report and the progress file read the week from here.
    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        DayStartScore = Score;
        weekDayIndex = BitOperations.Log2((uint)e.dayOfWeek) - 1;
        var daysPerWeek = (sender as DayManager)?.DaysPerWeek ?? weekTakings.Length;
        if (weekDayIndex == 0)
        {
            weekTakings = new int[daysPerWeek];
        }
        else if (weekTakings.Length != daysPerWeek)
        {
            // A continued week brings the days before this one.
            Array.Resize(ref weekTakings, daysPerWeek);
        }
        if (weekDayIndex < weekTakings.Length)
        {
            weekTakings[weekDayIndex] = 0;
        }
    }

    private void DayManager_OnDayWon(object? sender, DayEventArgs e)
    {
        scoreAssisted = IsScoreAssisted;
        if (weekDayIndex < weekTakings.Length)
        {
            weekTakings[weekDayIndex] = EarnedToday;
        }
    }

    private void DayManager_OnDayLost(object? sender, DayEventArgs e)
    {
        // Money earned with an assist on, on this day or an earlier one of the run, is no high score.
        if (CurrentLevel != arcadeLevel || !SettingsManager.ReadPlayMode(World.Prefs).CountsForHighScore() || IsScoreAssisted)
        {
            return;
        }
        var highScoreSet = SaveData.current!.TrySetHighScore(Score);
        SaveLoad.Save(World);
        OnScoreSaved.Raise(this, new ScoreEventArgs(Score, highScoreSet));
    }

    private void SceneManager_OnSceneLoaded(SceneInfo scene)
    {
        ContinuedWeek = weekToContinue;
        weekToContinue = null;
        ReplayedDay = dayToReplay;
        dayToReplay = null;
        if (NextCutscene is not null && scene.Name == NextCutscene)
        {
            OnDueCutsceneOpened();
        }
        else if (CurrentLevel.playEndingCutscene)
        {
            // Playing the week makes its ending due after it.
            NextCutscene = CurrentLevel.GetEndingCutscene(Player, World.Log);
        }
    }

    private void OnDueCutsceneOpened()
    {
        if (CurrentLevel.playIntroCutscene && NextCutscene == CurrentLevel.GetIntroCutscene(Player, World.Log))
        {
            NextCutscene = null;
            return;
        }
        if (CurrentLevel == arcadeLevel)
        {
            return;
        }
        if (CurrentLevelIndex + 1 == StoryLevelCount)
        {
            NextCutscene = null;
            return;
        }
        var previous = storyLevels[Math.Max(0, CurrentLevelIndex - 1)];
        if (!previous.playEndingCutscene || NextCutscene != previous.GetEndingCutscene(Player, World.Log))
        {
            return;
        }
        // The previous week's ending is playing: this week's intro follows it, if it has one.
        NextCutscene = CurrentLevel.playIntroCutscene ? CurrentLevel.GetIntroCutscene(Player, World.Log) : null;
    }

    private static void ResetEvents()
    {
        OnScoreChanged.Clear();
        OnScoreSaved.Clear();
    }
}
