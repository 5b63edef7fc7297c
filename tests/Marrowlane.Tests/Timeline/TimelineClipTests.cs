/*
 * Checks a clip's weight over time and a track's check on clip types, directly on the assets with
 * no scene, director or frames.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Timeline;

public sealed class TimelineClipTests
{
    [Theory]
    [InlineData(0.99f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(1.25f, 0.5f)]
    [InlineData(1.5f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(2.75f, 0.5f)]
    [InlineData(3f, 0f)]
    public void Weight_ramps_over_the_ease_and_is_zero_outside_the_clip(float time, float weight)
    {
        // The clip runs from 1 to 3. Easing in takes 1 to 1.5 and easing out 2.5 to 3, so both
        // 1.25 and 2.75 give 0.25 / 0.5 = 0.5.
        var clip = new ProbeTrack().AddClip(new ProbeTrack.Clip("a"), 1f, 2f);
        clip.EaseInDuration = 0.5f;
        clip.EaseOutDuration = 0.5f;

        Assert.Equal(weight, clip.WeightAt(time), 5);
    }

    [Fact]
    public void Without_ease_a_clip_is_full_from_its_first_instant_to_just_before_its_end()
    {
        var clip = new ProbeTrack().AddClip(new ProbeTrack.Clip("a"), 1f, 2f);

        Assert.Equal(1f, clip.WeightAt(1f));
        Assert.Equal(1f, clip.WeightAt(2.999f));
        // The end is exclusive, so clips laid end to end do not overlap.
        Assert.Equal(0f, clip.WeightAt(3f));
    }

    [Fact]
    public void A_track_refuses_clips_of_another_kind()
    {
        var track = new ActivationTrack { Name = "Lights" };

        var error = Assert.Throws<ArgumentException>(() => track.AddClip(new ProbeTrack.Clip("a"), 0f, 1f));
        Assert.Contains("Lights", error.Message, StringComparison.Ordinal);
        // The refusal comes before the clip is added.
        Assert.Empty(track.Clips);
    }
}
