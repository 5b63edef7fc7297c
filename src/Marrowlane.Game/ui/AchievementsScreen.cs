using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Every achievement, a page at a time: earned ones by name in gold, locked ones dimmed and marked
/// so, each with its description, and how many are earned. Opened from the Records screen.
/// </summary>
public sealed class AchievementsScreen : Behaviour, IDialog
{
    /// <summary>One entry a row, top to bottom: the name on its first line, the description on its second.</summary>
    public Text[] rows = [];
    [Required]
    public Text pageText = null!;
    [Required]
    public Button previousButton = null!;
    [Required]
    public Button nextButton = null!;
    public Color earnedColor = Color.White;
    public Color lockedColor = Color.White;

    private Canvas canvas = null!;
    private int page;

    public bool IsOpen => canvas.Enabled;

    public int SortingOrder => canvas.SortingOrder;

    public int PageCount => Math.Max(1, (Achievements.Length + rows.Length - 1) / rows.Length);

    private static Achievement[] Achievements => RecordsManager.Instance!.achievements;

    public void Close() => canvas.Enabled = false;

    public void Open()
    {
        page = 0;
        Show();
        canvas.Enabled = true;
    }

    public void NextPage()
    {
        page = Math.Min(page + 1, PageCount - 1);
        Show();
    }

    public void PreviousPage()
    {
        page = Math.Max(page - 1, 0);
        Show();
    }

    protected override void Awake() => canvas = GetComponent<Canvas>()!;

    private void Show()
    {
        var earned = RecordsManager.Instance!.Records.Achievements;
        for (var i = 0; i < rows.Length; i++)
        {
            var index = (page * rows.Length) + i;
            var achievement = index < Achievements.Length ? Achievements[index] : null;
            var isEarned = achievement is not null && earned.Contains(achievement.id);
            rows[i].Message = achievement is null ? null : Line.Of(isEarned ? "achievements-row" : "achievements-row-locked", ("name", achievement.Name), ("description", achievement.Description));
            rows[i].Color = isEarned ? earnedColor : lockedColor;
        }
        var count = Achievements.Count(a => earned.Contains(a.id));
        pageText.Message = Line.Of("achievements-page", ("earned", count), ("count", Achievements.Length), ("page", page + 1), ("pages", PageCount));
        previousButton.Interactable = page > 0;
        nextButton.Interactable = page < PageCount - 1;
    }
}
