using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.UI;

/// <summary>
/// The custom-weeks card: the player's own weeks from the data folder's weeks/ folder, chosen
/// with two arrows and started with a cook once week 1 of the story is cleared, and under them
/// the files that cannot be played with their first fault (every fault goes to the log too).
/// A custom week starts afresh each time and leaves the story's progress and its week in
/// progress as they were.
/// </summary>
public sealed class CustomWeekSelect : LevelSelectCanvas
{
    /// <summary>The story weeks that must be cleared before a custom week can be played.</summary>
    public const int WeeksClearedToPlay = 1;

    [Required]
    public Text weekText = null!;
    [Required]
    public Button previousButton = null!;
    [Required]
    public Button nextButton = null!;

    /// <summary>Under the week: how many there are, or why none can be played.</summary>
    [Required]
    public Text statusText = null!;

    /// <summary>The chosen week's records: its days' best stars together and its best week.</summary>
    [Required]
    public Text recordsText = null!;

    /// <summary>The first file at fault, on lines that wrap inside the card.</summary>
    [Required]
    public Text faultsText = null!;

    /// <summary>What the weeks' own names and remarks are checked against.</summary>
    [Required]
    public CustomWeekChecks checks = null!;

    /// <summary>The most letters of the first fault the card has room for.</summary>
    public int faultLetters = 56;

    private int selected;

    /// <summary>What the weeks folder held when the card last opened.</summary>
    public CustomWeekCatalogue Catalogue { get; private set; } = CustomWeekCatalogue.Empty;

    /// <summary>The week the cooks start, or null when there is none.</summary>
    public CustomWeek? SelectedWeek => selected < Catalogue.Weeks.Count ? Catalogue.Weeks[selected] : null;

    public static bool IsUnlocked => SaveData.current!.LevelsCleared >= WeeksClearedToPlay;

    public void Open()
    {
        // Read on each opening, so a week added or mended while the game runs shows when the card opens again.
        Load();
        GetComponent<Canvas>()!.Enabled = true;
    }

    public void SelectNext() => Select(selected + 1);

    public void SelectPrevious() => Select(selected - 1);

    protected override bool CanStart => IsUnlocked && SelectedWeek is not null;

    protected override void StartGame(PlayerCharacter player)
    {
        gameManager.Player = player;
        gameManager.SetCustomWeekAsCurrent(SelectedWeek!);
        LoadNextScene(player);
    }

    private void Load()
    {
        Catalogue = CustomWeekFolder.Read(World.Files, CustomWeekFolder.In(World.DataFolder), checks);
        foreach (var fault in Catalogue.Faults)
        {
            World.Log.Warning($"Custom week not played: {fault}");
        }
        Select(selected);
    }

    private void Select(int index)
    {
        selected = Math.Clamp(index, 0, Math.Max(0, Catalogue.Weeks.Count - 1));
        var weeks = Catalogue.Weeks.Count;
        // A week's title is the player's own, shown as written.
        if (SelectedWeek is { } shown)
        {
            weekText.Value = shown.Title;
        }
        else
        {
            weekText.Message = new Line("custom-weeks-none");
        }
        previousButton.Interactable = selected > 0;
        nextButton.Interactable = selected + 1 < weeks;
        statusText.Message = (IsUnlocked, weeks) switch
        {
            (false, _) => Line.Of("custom-weeks-locked", ("week", WeeksClearedToPlay)),
            (true, 0) => new Line("custom-weeks-empty"),
            _ => Line.Of("custom-weeks-count", ("week", selected + 1), ("count", weeks)),
        };
        recordsText.Message = SelectedWeek is { } week ? RecordsLine(week) : null;
        foreach (var cook in cookButtons)
        {
            cook.Interactable = CanStart;
        }
        faultsText.Message = DescribeFaults();
    }

    // As the story shows a week's, a little shorter for the card: its days' stars and its best week, kept under the week's own key.
    private static Line? RecordsLine(CustomWeek week)
    {
        if (RecordsManager.Instance?.Records is not { } records)
        {
            return null;
        }
        var kept = records.CustomWeeks.GetValueOrDefault(week.RecordKey) ?? new CustomWeekRecords(records.DaysPerWeek);
        return Line.Of("custom-weeks-records", ("stars", kept.BestStars.Sum()), ("most", kept.BestStars.Length * PlayerRecords.MaxStars), ("best", kept.BestWeek));
    }

    // The first fault in full as far as the card has room; all of them are in the log. A fault
    // is told in the words of the log, which name the file's own fields.
    private Line? DescribeFaults()
    {
        if (Catalogue.IsClean)
        {
            return null;
        }
        var first = TextElements.Shortened(Catalogue.Faults[0].Brief, faultLetters);
        var count = Catalogue.Faults.Count;
        return count == 1 ? Line.Of("custom-weeks-not-played", ("fault", first)) : Line.Of("custom-weeks-not-played-many", ("count", count), ("fault", first));
    }
}
