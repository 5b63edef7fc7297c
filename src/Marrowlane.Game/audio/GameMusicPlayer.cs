using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// Plays the day's music from each day's start until the day is won or lost: the regular tune,
/// or the easter-egg tune on the level's grayscale days. Whether it loops is the output's setting.
/// </summary>
public sealed class GameMusicPlayer : Behaviour
{
    public AudioClip? regularMusic;
    public AudioClip? easterEggMusic;

    private AudioSource audioSource = null!;
    private GameManager? gameManager;

    /// <summary>Stops the output, makes <paramref name="clip"/> its clip and starts it from the beginning.</summary>
    public void PlayMusic(AudioClip? clip)
    {
        audioSource.Stop();
        audioSource.Clip = clip;
        audioSource.Play();
    }

    public void StopMusic() => audioSource.Stop();

    protected override void Awake() => audioSource = AudioOutput.Require(this);

    protected override void Start() => gameManager = GameManager.Instance;

    protected override void OnEnable()
    {
        DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);
        DayManager.OnDayWon.Listen(this, DayManager_OnDayWon);
        DayManager.OnDayLost.Listen(this, DayManager_OnDayLost);
    }

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        var grayscaleDays = gameManager!.CurrentLevel.grayscaleDays;
        PlayMusic((grayscaleDays & e.dayOfWeek) == e.dayOfWeek ? easterEggMusic : regularMusic);
    }

    private void DayManager_OnDayWon(object? sender, DayEventArgs e) => StopMusic();

    private void DayManager_OnDayLost(object? sender, DayEventArgs e) => StopMusic();
}
