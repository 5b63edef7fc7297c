using System.Numerics;

namespace Marrowlane.Content.Audio;

/// <summary>Level handling for rendered buffers.</summary>
internal static class Samples
{
    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> of the same length, several samples at a time.</summary>
    public static void Add(ReadOnlySpan<float> source, Span<float> target)
    {
        var i = 0;
        for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            (new Vector<float>(source[i..]) + new Vector<float>(target[i..])).CopyTo(target[i..]);
        }
        for (; i < source.Length; i++)
        {
            target[i] += source[i];
        }
    }

    /// <summary>Scales the buffer so its peak sits at <paramref name="peakDecibels"/> below full scale; silence stays silent.</summary>
    public static void Normalise(Span<float> samples, float peakDecibels)
    {
        var scale = ScaleFor(Peak(samples), peakDecibels);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }

    /// <summary>What brings samples peaking at <paramref name="peak"/> to <paramref name="peakDecibels"/> below full scale; 1 for silence.</summary>
    public static float ScaleFor(float peak, float peakDecibels) => peak == 0f ? 1f : MathF.Pow(10f, peakDecibels / 20f) / peak;
}
