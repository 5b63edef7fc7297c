using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane;

/// <summary>
/// The grayscale volume. In the main menu it turns the menu gray when the next story week to
/// play has grayscale days; in the restaurant the easter-egg controller switches it per day.
/// Reduced intensity drops its film grain.
/// </summary>
public sealed class GrayscaleVolumeController : PostProcessVolumeController
{
    public string mainMenuScene = "";

    public override void ReduceIntensity(bool isReduced)
    {
        if (postProcessVolume.Profile.TryGet<FilmGrain>(out var grain))
        {
            grain.Active = !isReduced;
        }
    }

    protected override void Start()
    {
        base.Start();
        if (World.Scenes.ActiveScene.Name != mainMenuScene)
        {
            return;
        }
        var game = GameManager.Instance!;
        var next = SaveData.current!.LevelsCleared;
        // A save file read from disk may hold any count; only a real next week can turn the menu gray.
        if (next >= 0 && next < game.StoryLevelCount && game.StoryLevels[next].grayscaleDays != DayOfWeek.None)
        {
            postProcessVolume.Enabled = true;
        }
    }
}
