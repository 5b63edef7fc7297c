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

    /// <summary>Scales the buffer so its peak sits at <paramref name="peakDecibels"/> below full scale; silence stays silent.</summary>
    public static void Normalise(float[] samples, float peakDecibels)
    {
        var peak = Peak(samples);
        if (peak == 0f)
        {
            return;
        }
        var scale = MathF.Pow(10f, peakDecibels / 20f) / peak;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }
}
