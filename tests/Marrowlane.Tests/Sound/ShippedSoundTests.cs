using Marrowlane.Content.Audio;

namespace Marrowlane.Tests.Sound;

/// <summary>Every shipped sound renders, stays clear of clipping and starts, ends and loops without a click.</summary>
public sealed class ShippedSoundTests
{
    public static TheoryData<string> Ids() => [.. SoundLibrary.Shipped.Ids.Order()];

    [Fact]
    public void Every_named_sound_is_shipped()
    {
        var named = typeof(SoundIds).GetFields().Select(f => (string)f.GetValue(null)!);

        Assert.Empty(named.Except(SoundLibrary.Shipped.Ids));
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_shipped_sound_peaks_below_full_scale_and_joins_up_without_a_click(string id)
    {
        var samples = SoundLibrary.Shipped.Get(id).ReadSamples();

        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(20 * Math.Log10(samples.Max(Math.Abs)), -12.0, -2.99);
        if (id.StartsWith("music/", StringComparison.Ordinal))
        {
            Assert.InRange(samples.Length / 48_000.0, 30.0, 65.0);
            // Looping, the last sample runs into the first as any two neighbours do.
            Assert.InRange(Math.Abs(samples[^1] - samples[0]), 0f, 0.05f);
        }
        else
        {
            Assert.InRange(Math.Abs(samples[0]), 0f, 0.01f);
            Assert.InRange(Math.Abs(samples[^1]), 0f, 0.01f);
        }
    }
}
