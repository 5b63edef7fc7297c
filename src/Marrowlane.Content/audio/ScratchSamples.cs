using System.Runtime.InteropServices;

namespace Marrowlane.Content.Audio;

/// <summary>
/// A zeroed buffer of float samples outside the collected heap, for a tune's mix on its way into a
/// clip: the mix of a minute of music is megabytes that live for a moment, and memory freed here
/// goes back to the system at once instead of staying with the collector.
/// </summary>
internal sealed unsafe class ScratchSamples : IDisposable
{
    private float* samples;

    public ScratchSamples(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        samples = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length), sizeof(float));
    }

    public int Length { get; }

    public Span<float> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(samples is null, this);
            return new Span<float>(samples, Length);
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(samples);
        samples = null;
    }
}
