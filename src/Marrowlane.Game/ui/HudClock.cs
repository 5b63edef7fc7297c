using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The display's clock beside the day: a face whose coloured part is the time left of the day's
/// countdown, and the minutes and seconds in the art's own figures (so they keep their size and
/// place at every magnification), tinted red for the last seconds, so a player at any window
/// size can plan the last orders. It stands empty at 0:00 whenever the countdown is not running:
/// the doors are closed. Its parts are rewritten only when the whole seconds change.
/// </summary>
public sealed class HudClock : Behaviour
{
    [Required]
    public Image face = null!;
    [Required]
    public Image minutes = null!;
    [Required]
    public Image colon = null!;
    [Required]
    public Image tens = null!;
    [Required]
    public Image ones = null!;
    /// <summary>The faces from no time left (index 0) to a full day.</summary>
    public Sprite[] faceSprites = [];
    /// <summary>The figures 0 to 9, drawn white to take the tint.</summary>
    public Sprite[] digitSprites = [];
    public Color inkColor = Color.White;
    public Color warningColor = Color.White;
    /// <summary>Whole seconds left from which the figures show in <see cref="warningColor"/>.</summary>
    public int warningSeconds = 10;

    private DayManager? dayManager;

    /// <summary>The whole seconds shown, rounded up; -1 before the first frame.</summary>
    public int ShownSeconds { get; private set; } = -1;

    /// <summary>The face for <paramref name="seconds"/> left of <paramref name="dayTime"/>: the part left, rounded up, so only an ended day shows the empty face.</summary>
    public static int FaceIndex(float seconds, float dayTime, int faces)
    {
        var steps = faces - 1;
        if (steps <= 0 || dayTime <= 0f)
        {
            return Math.Max(0, steps);
        }
        return Math.Clamp((int)MathF.Ceiling(MathF.Max(0f, seconds) / dayTime * steps), 0, steps);
    }

    protected override void Start() => dayManager = DayManager.Instance;

    protected override void Update()
    {
        if (dayManager is null)
        {
            return;
        }
        var left = dayManager.IsTimerRunning ? MathF.Max(0f, dayManager.DayTimer) : 0f;
        var seconds = (int)MathF.Ceiling(left);
        if (seconds == ShownSeconds)
        {
            return;
        }
        ShownSeconds = seconds;
        if (faceSprites.Length > 0)
        {
            face.Sprite = faceSprites[FaceIndex(left, dayManager.DayTime, faceSprites.Length)];
        }
        // One figure of minutes: a day longer than ten minutes shows 9 until it is shorter.
        ShowDigit(minutes, Math.Min(9, seconds / 60));
        ShowDigit(tens, seconds % 60 / 10);
        ShowDigit(ones, seconds % 10);
        var tint = seconds <= warningSeconds ? warningColor : inkColor;
        foreach (var part in (ReadOnlySpan<Image>)[minutes, colon, tens, ones])
        {
            part.Color = tint;
        }
    }

    private void ShowDigit(Image image, int digit)
    {
        if (digit < digitSprites.Length)
        {
            image.Sprite = digitSprites[digit];
        }
    }
}
