/*
 * Drives FramePainting as a frame loop would: ShouldPaint is asked once per frame with the
 * conditions and the elapsed time, and Painted reports after a paint whether the picture changed.
 * Enough unchanged reports in a still game make it rest, and then it paints only for an occasional
 * look, on input, on a forced repaint or when the game runs again.
 */
using Marrowlane.Desktop;

namespace Marrowlane.Tests.Desktop;

public sealed class FramePaintingTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// The only condition set is stillness; tests switch single flags with "with" expressions.
    /// </summary>
    private static readonly FrameConditions Still = new(IsStill: true, IsMinimised: false, HasInput: false, MustRepaint: false);

    /// <summary>A still game whose frames have come out unchanged long enough to rest.</summary>
    private static FramePainting Resting()
    {
        var painting = new FramePainting();
        // Each paint before the rest is both expected and reported, since the unchanged reports
        // are what lead to it.
        for (var i = 0; i < FramePainting.UnchangedFramesToRest; i++)
        {
            Assert.True(painting.ShouldPaint(Still, Frame));
            painting.Painted(changed: false);
        }
        return painting;
    }

    [Fact]
    public void A_still_game_with_unchanged_frames_rests_and_looks_again_now_and_then()
    {
        var painting = Resting();

        // Sixty frames of 1/60 second make one second, so the count is the number of looks per
        // second.
        var painted = Enumerable.Range(0, 60).Count(_ => painting.ShouldPaint(Still, Frame));

        Assert.True(painting.IsResting);
        // About four looks a second.
        Assert.InRange(painted, 3, 5);
    }

    [Theory]
    [InlineData("input", false, true, false)]
    [InlineData("a resize", false, false, true)]
    [InlineData("the clock running again", true, false, false)]
    public void A_resting_game_paints_at_once_on(string what, bool running, bool input, bool resized)
    {
        var painting = Resting();

        Assert.True(painting.ShouldPaint(Still with { IsStill = !running, HasInput = input, MustRepaint = resized }, Frame), what);
    }

    [Fact]
    public void A_look_that_finds_a_change_brings_back_every_frame()
    {
        var painting = Resting();
        // The call that ends the loop is itself the look, so the report below belongs to that
        // frame.
        while (!painting.ShouldPaint(Still, Frame))
        {
        }

        painting.Painted(changed: true);

        Assert.True(painting.ShouldPaint(Still, Frame));
        Assert.False(painting.IsResting);
    }

    [Fact]
    public void A_game_in_play_paints_every_frame_even_when_nothing_changes()
    {
        var painting = new FramePainting();
        var playing = Still with { IsStill = false };

        for (var i = 0; i < 30; i++)
        {
            Assert.True(painting.ShouldPaint(playing, Frame));
            painting.Painted(changed: false);
        }
    }

    [Fact]
    public void A_minimised_window_is_not_painted_even_on_input()
    {
        var painting = new FramePainting();

        // Input and a running game would each call for a paint, so a false result shows that being
        // minimised outranks both.
        Assert.False(painting.ShouldPaint(Still with { IsMinimised = true, HasInput = true, IsStill = false }, Frame));
    }
}
