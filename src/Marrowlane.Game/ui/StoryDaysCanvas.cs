using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The days of the story week chosen on the level select: each day's best stars and takings, the
/// week's stars and best total, and a Replay button per day that plays that day alone with the
/// cook chosen here. A replay is open for every week the level select offers (reached weeks).
/// </summary>
public sealed class StoryDaysCanvas : Behaviour, IDialog
{
    [Required]
    public SceneTransition sceneTransition = null!;
    [Required]
    public StoryLevelSelect storySelect = null!;
    [Required]
    public Text titleText = null!;
    /// <summary>One line a day, Monday first: its best stars and takings.</summary>
    public Text[] dayTexts = [];
    [Required]
    public Text weekText = null!;
    [Required]
    public Text cookText = null!;

    private Canvas canvas = null!;
    private PlayerCharacter cook = PlayerCharacter.Dorrin;

    public bool IsOpen => canvas.Enabled;

    public int SortingOrder => canvas.SortingOrder;

    public PlayerCharacter Cook => cook;

    public void Close() => canvas.Enabled = false;

    public void Open()
    {
        cook = GameManager.Instance!.Player;
        Show();
        canvas.Enabled = true;
    }

    /// <summary>Takes the other cook for the replays.</summary>
    public void SwitchCook()
    {
        cook = cook == PlayerCharacter.Dorrin ? PlayerCharacter.Odalie : PlayerCharacter.Dorrin;
        Show();
    }

    /// <summary>Plays one day (0 = Monday) of the chosen week on its own; the story's progress stays as it is.</summary>
    public void Replay(int dayIndex)
    {
        var game = GameManager.Instance!;
        game.Player = cook;
        game.ReplayStoryDay(storySelect.SelectedLevel, dayIndex + 1);
        sceneTransition.LoadGameplay();
    }

    protected override void Awake() => canvas = GetComponent<Canvas>()!;

    private void Show()
    {
        var week = storySelect.SelectedLevel;
        var records = RecordsManager.Instance!.Records;
        titleText.Message = Line.Of("days-week", ("week", week + 1));
        var stars = records.BestStars[week];
        for (var i = 0; i < dayTexts.Length; i++)
        {
            var day = i;
            dayTexts[i].Message = Money.Fitted(dayTexts[i], records.BestTakings[week][i], best => Line.Of("days-day", ("day", GameWords.ShortDay(DayReport.DayAt(day))), ("stars", StarMarks(stars[day])), ("best", best)));
        }
        weekText.Message = WeekLine(records, week, weekText);
        cookText.Message = Line.Of("days-cook", ("cook", GameWords.Cook(cook)));
    }

    /// <summary>A week's stars and best total, as the level select and this screen show them on <paramref name="label"/>.</summary>
    public static Line WeekLine(PlayerRecords records, int week, Text label) =>
        Money.Fitted(label, records.BestWeeks[week], best => Line.Of("story-week-stars", ("stars", records.WeekStars(week)), ("most", records.BestStars[week].Length * PlayerRecords.MaxStars), ("best", best)));

    /// <summary>Earned stars as '*', the others as '-': "**-".</summary>
    public static string StarMarks(int stars) => new string('*', stars) + new string('-', PlayerRecords.MaxStars - stars);
}
