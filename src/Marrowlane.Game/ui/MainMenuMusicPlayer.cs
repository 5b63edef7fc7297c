using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.UI;

/// <summary>
/// Swaps the menu's music for the easter-egg tune when the next week to play has grayscale days;
/// otherwise the music source plays as the scene set it up.
/// </summary>
public sealed class MainMenuMusicPlayer : Behaviour
{
    public AudioClip? easterEggMusic;

    protected override void Start()
    {
        var cleared = SaveData.current!.LevelsCleared;
        var levels = GameManager.Instance!.StoryLevels;
        if (cleared < levels.Count && levels[cleared].grayscaleDays != DayOfWeek.None)
        {
            var source = GetComponent<AudioSource>()!;
            source.Clip = easterEggMusic;
            source.Play();
        }
    }
}
