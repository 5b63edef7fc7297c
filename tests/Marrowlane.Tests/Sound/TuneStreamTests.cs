using Marrowlane.Content.Audio;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Sound;

/// <summary>A tune synthesised as it plays is the tune rendered whole, sample for sample.</summary>
public sealed class TuneStreamTests
{
    public static TheoryData<string> Tunes() => [.. SoundLibrary.Shipped.Ids.Where(id => id.StartsWith("music/", StringComparison.Ordinal)).Order()];

    private static Tune Shipped(string id)
    {
        var texts = SoundLibrary.ReadShippedDescriptions();
        return TuneParser.Parse($"{id}.tune", texts[$"{id}.tune"], b => texts.TryGetValue($"{b}.tune", out var t) ? ($"{b}.tune", t) : null);
    }

    // Uneven reads, as a sound device's pulls and a voice's window make them.
    private static float[] Stream(ClipStream stream, int length)
    {
        var samples = new float[length];
        var reads = new[] { 1, 1023, 4096, 777, 1024 };
        for (int at = 0, i = 0; at < length; i++)
        {
            var n = Math.Min(reads[i % reads.Length], length - at);
            stream.Read(samples.AsSpan(at, n));
            at += n;
        }
        return samples;
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void A_shipped_tune_streams_exactly_as_it_renders_whole(string id)
    {
        var tune = Shipped(id);
        var whole = new float[tune.SampleCount];
        tune.Render(whole);
        var clip = SoundLibrary.Shipped.Get(id);

        Assert.True(clip.IsStreamed);
        Assert.Equal(tune.SampleCount, clip.FrameCount);
        // Bit for bit: the same samples in the same order, not merely close.
        Assert.Equal(whole.Select(BitConverter.SingleToInt32Bits), Stream(clip.OpenStream(), whole.Length).Select(BitConverter.SingleToInt32Bits));
    }

    [Fact]
    public void Tails_that_ring_over_more_than_one_round_of_the_loop_stream_as_they_fold()
    {
        // A half-second loop whose pad rings for a second and a quarter after its last note.
        var tune = TuneParser.Parse("music/test.tune", """
            tempo 240
            bars 1
            meter 2
            instrument pad
              wave saw
              vibrato 6 0.3 0
              envelope 0.01 0.05 0.7 1.25
            drum hat
              wave noise
              envelope 0 0.02 0 0
            track pad
              C4 8 E4 8 G4 8 C5 8
            track drums
              hat 8 hat 8 hat 8 hat 8
            """);
        var whole = new float[tune.SampleCount];
        tune.Render(whole);

        Assert.Equal(whole, tune.StreamedClip("test").ReadSamples(), (a, b) => AudioClip.ToStored(a) / 32767f == b);
        Assert.Equal(whole, Stream(tune.StreamedClip("test").OpenStream(), whole.Length));
    }
}
