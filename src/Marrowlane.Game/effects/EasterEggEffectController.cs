using System.Collections;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// Turns the restaurant gray on the level's grayscale days and plays glitches: one at a random
/// moment of each fixed glitch day, and random ones rolled every second of game time. A glitch
/// freezes the game for a real-time span in the level's range while the glitch volume and the
/// glitch objects show.
/// </summary>
public sealed class EasterEggEffectController : Behaviour
{
    private const string GlitchClaim = "glitch";

    public GameObject[] glitchObjects = [];
    [Required]
    public PostProcessVolume grayscaleVolume = null!;
    [Required]
    public PostProcessVolume glitchVolume = null!;

    private bool isGlitching;
    private float minimumGlitchTime;
    private float maximumGlitchTime;
    private int randomGlitchChance;
    private GameManager? gameManager;

    static EasterEggEffectController() => ClassWideState.Register(ResetEvents);

    public static GameEvent<EventArgs> OnGlitchStart { get; } = new();

    public static GameEvent<EventArgs> OnGlitchStop { get; } = new();

    public bool IsGlitching => isGlitching;

    public void StartGlitchEffect()
    {
        if (!isGlitching)
        {
            StartCoroutine(Glitch());
        }
    }

    /// <summary>One roll of the random glitch: it comes with a chance of 1 in the level's value.</summary>
    public void StartGlitchEffectRandom()
    {
        if (!isGlitching && World.Random.Range(0, randomGlitchChance) == 0)
        {
            StartCoroutine(Glitch());
        }
    }

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        var level = gameManager!.CurrentLevel;
        randomGlitchChance = level.randomGlitchChance;
        minimumGlitchTime = level.minimumGlitchTime;
        maximumGlitchTime = level.maximumGlitchTime;
        grayscaleVolume.Enabled = false;
        glitchVolume.Enabled = false;
        SetGlitchObjectsActive(false);
    }

    protected override void OnEnable()
    {
        DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);
        DayManager.OnDayWon.Listen(this, DayManager_OnDayWon);
        DayManager.OnDayLost.Listen(this, DayManager_OnDayLost);
    }

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        var level = gameManager!.CurrentLevel;
        grayscaleVolume.Enabled = IsAmong(e.dayOfWeek, level.grayscaleDays);
        if (IsAmong(e.dayOfWeek, level.fixedGlitchDays))
        {
            // The timer holds the whole day's length here, so the glitch falls inside the day.
            Invoke(StartGlitchEffect, World.Random.Range(1, (int)e.timer));
        }
        if (level.randomGlitchChance > 0)
        {
            InvokeRepeating(StartGlitchEffectRandom, 1f, 1f);
        }
    }

    // A glitch already playing runs to its end; only what has not come yet is dropped.
    private void DayManager_OnDayWon(object? sender, DayEventArgs e) => CancelInvoke();

    private void DayManager_OnDayLost(object? sender, DayEventArgs e) => CancelInvoke();

    private IEnumerator Glitch()
    {
        var duration = minimumGlitchTime + ((maximumGlitchTime - minimumGlitchTime) * World.Random.Value);
        // The claim first: a controller that cannot hold the clock starts no half a glitch.
        World.Clock.TakeClaim(this, GlitchClaim);
        glitchVolume.Enabled = true;
        isGlitching = true;
        OnGlitchStart.Raise(this, EventArgs.Empty);
        SetGlitchObjectsActive(true);

        yield return Wait.RealSeconds(duration);

        SetGlitchObjectsActive(false);
        glitchVolume.Enabled = false;
        isGlitching = false;
        // Only the glitch's own hold ends: a pause taken meanwhile stays.
        World.Clock.ReleaseClaim(this, GlitchClaim);
        OnGlitchStop.Raise(this, EventArgs.Empty);
    }

    private void SetGlitchObjectsActive(bool active)
    {
        foreach (var go in glitchObjects)
        {
            go.SetActive(active);
        }
    }

    /// <summary>Every bit of the day's flag is in the set.</summary>
    private static bool IsAmong(DayOfWeek day, DayOfWeek days) => (days & day) == day;

    private static void ResetEvents()
    {
        OnGlitchStart.Clear();
        OnGlitchStop.Clear();
    }
}
