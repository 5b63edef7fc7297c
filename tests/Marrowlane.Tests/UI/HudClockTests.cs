/*
 * Checks the clock that counts a day down, first its arithmetic and then its look in a running
 * game. The theory asks FaceIndex alone. The other test plays the first day with GameplayHost,
 * compares figures and colour after each step while the timer runs, and judges the collected faces
 * at the end. Shown reads the figures back from their sprites, so the test covers what is drawn.
 */
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

/// <summary>The display's clock beside the day, in the shipped restaurant at the default window.</summary>
[Collection(SceneCollection.Name)]
public sealed class HudClockTests
{
    /// <summary>
    /// Nine faces, 0 to 8, split 60 s into steps of 7.5 s. 59.9 / 7.5 is about 7.99 and rounds up
    /// to 8, while 52.5 / 7.5 is exactly 7. Face 0 is left for no time at all, and negative time is
    /// held there.
    /// </summary>
    [Theory]
    [InlineData(60f, 8)]
    [InlineData(59.9f, 8)]
    [InlineData(52.5f, 7)]
    [InlineData(30f, 4)]
    [InlineData(0.1f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    public void The_face_shows_the_eighths_of_the_day_left_rounded_up(float seconds, int face) =>
        Assert.Equal(face, HudClock.FaceIndex(seconds, 60f, 9));

    [Fact]
    public void The_clock_counts_the_day_down_in_the_display_turns_red_for_the_last_seconds_and_stands_empty_once_the_doors_close()
    {
        using var game = new GameplayHost(seed: 4);
        var clock = game.World.FindFirst<HudClock>()!;
        var hud = game.World.FindFirst<GameCanvas>()!;
        game.StartFirstDay();
        game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 600, DayPlay.Frame);

        // On the display's own canvas, in the default window's picture, clear of the other plates.
        Assert.True(clock.GameObject.ActiveInHierarchy);
        var plate = clock.GetComponent<RectTransform>()!.CanvasRect;
        // The texts and the icon sit inside their plates, so it is each parent's rectangle that
        // must stay clear of the clock.
        foreach (var other in new[] { hud.dayText, hud.scoreText }.Select(t => t.RectTransform.ParentRect!.CanvasRect).Append(hud.healthIcon.RectTransform.ParentRect!.CanvasRect))
        {
            Assert.False(plate.Overlaps(other), $"the clock {plate} overlaps a plate at {other}");
        }

        var faces = new List<int>();
        game.Host.StepUntil(() =>
        {
            // The condition steps the host itself, then checks, and ends the wait once the timer
            // has stopped.
            game.Host.Step();
            // Rounding up keeps 0:01 on display until the time is gone: 0.2 s still reads as 1.
            var seconds = (int)MathF.Ceiling(game.Day.DayTimer);
            if (game.Day.IsTimerRunning)
            {
                Assert.Equal(ShiftPanel.ClockText(seconds), Shown(clock));
                Assert.Equal(seconds <= clock.warningSeconds ? clock.warningColor : clock.inkColor, clock.ones.Color);
                faces.Add(Array.IndexOf(clock.faceSprites, clock.face.Sprite));
            }
            return !game.Day.IsTimerRunning;
        }, maxFrames: 60 * 70, DayPlay.Frame);
        game.Host.Step();

        // Repeats are allowed, so a face may stay or fall but not rise. The last one seen while
        // the timer runs is 1; face 0 comes only after it stops.
        Assert.Equal(faces.OrderDescending(), faces);
        Assert.Equal((8, 1), (faces[0], faces[^1]));
        Assert.Equal(("0:00", clock.faceSprites[0]), (Shown(clock), clock.face.Sprite));
    }

    /// <summary>The minutes and seconds as the figures' sprites show them.</summary>
    private static string Shown(HudClock clock)
    {
        // A sprite that is not among the digits gives -1, so the text can't match by accident.
        string Digit(Image image) => Array.IndexOf(clock.digitSprites, image.Sprite).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return $"{Digit(clock.minutes)}:{Digit(clock.tens)}{Digit(clock.ones)}";
    }
}
