using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.UI;

/// <summary>
/// The assists card, from the settings and from the pause card: game speed and patience stepped
/// through their choices, the practice switch, and the plan-ahead switch. Each change is stored at
/// once, so the restaurant plays by it from the next frame; closing writes the store to disk.
/// </summary>
public sealed class AssistsMenu : Behaviour, IDialog
{
    [Required]
    public Text gameSpeedText = null!;
    [Required]
    public Text patienceText = null!;
    [Required]
    public Toggle practiceToggle = null!;
    [Required]
    public Toggle planAheadToggle = null!;

    /// <summary>Says what the Relaxed mode sets by itself; shown while Relaxed is the chosen mode.</summary>
    [Required]
    public Text relaxedNote = null!;

    private Canvas canvas = null!;

    public bool IsOpen => canvas.Enabled;

    public int SortingOrder => canvas.SortingOrder;

    private Assists Stored => Assists.Read(World.Prefs);

    public void Open()
    {
        canvas.Enabled = true;
        Refresh();
    }

    public void Close()
    {
        // A refused write is told by the store's own failure notice.
        World.Prefs.Save();
        canvas.Enabled = false;
    }

    public void SlowerGame() => Store(Stored.StepGameSpeed(1));

    public void FasterGame() => Store(Stored.StepGameSpeed(-1));

    public void MorePatience() => Store(Stored.StepPatience(1));

    public void LessPatience() => Store(Stored.StepPatience(-1));

    public void SetPractice(bool practice) => Store(Stored with { Practice = practice });

    public void SetPlanAhead(bool planAhead) => SettingsManager.Instance?.SetPlanAhead(planAhead);

    protected override void Awake() => canvas = GetComponent<Canvas>()!;

    private void Store(Assists assists)
    {
        SettingsManager.Instance?.SetAssists(assists);
        Refresh();
    }

    private void Refresh()
    {
        var assists = Stored;
        gameSpeedText.Message = Line.Of("assists-game-speed-value", ("percent", assists.GameSpeed));
        patienceText.Message = Line.Of("assists-patience-value", ("factor", assists.Patience));
        practiceToggle.SetIsOnWithoutNotify(assists.Practice);
        planAheadToggle.SetIsOnWithoutNotify(SettingsManager.ReadPlanAhead(World.Prefs));
        relaxedNote.GameObject.SetActive(SettingsManager.ReadPlayMode(World.Prefs) == PlayMode.Relaxed);
    }
}
