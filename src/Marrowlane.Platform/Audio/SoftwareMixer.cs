namespace Marrowlane.Platform;

/// <summary>
/// Mixes every voice of a world into interleaved stereo float samples at 48 kHz: each voice is
/// resampled from its clip's rate (times the source's pitch), scaled by its one-shot scale, the
/// source's volume and the gain of its output group chain, summed, and the sum clamped to [-1, 1].
/// Voices that reach their end are removed. Not thread-safe: call <see cref="Render"/> on the
/// main thread, between frames (the desktop backend pulls it from its main loop into the
/// device stream). Mixing clips held whole allocates nothing; a streamed clip's stream may (a tune
/// sets up each note's voices as the note begins).
/// </summary>
public sealed class SoftwareMixer
{
    /// <summary>Output frames per second.</summary>
    public const int SampleRate = 48_000;

    /// <summary>Output channels (left, right).</summary>
    public const int Channels = 2;

    private readonly AudioSystem system;

    internal SoftwareMixer(AudioSystem system) => this.system = system;

    /// <summary>Fills <paramref name="buffer"/> (left, right, left, right, ...) with the next samples of the mix.</summary>
    public void Render(Span<float> buffer)
    {
        if (buffer.Length % Channels != 0)
        {
            throw new ArgumentException("A stereo buffer holds an even number of samples.", nameof(buffer));
        }
        buffer.Clear();
        var frames = buffer.Length / Channels;
        var voices = system.Voices;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!Mix(voices[i], buffer, frames))
            {
                system.Finish(i);
            }
        }
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = Math.Clamp(buffer[i], -1f, 1f);
        }
    }

    /// <summary>Moves every voice on by <paramref name="frames"/> output frames without mixing them.</summary>
    internal void Skip(int frames)
    {
        var voices = system.Voices;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            var position = voice.Position + (Step(voice) * frames);
            if (!Wrap(ref position, voice.Clip.FrameCount, voice.Loops))
            {
                system.Finish(i);
                continue;
            }
            voice.Position = position;
        }
    }

    private static bool Mix(AudioVoice voice, Span<float> buffer, int frames)
    {
        var clip = voice.Clip;
        var window = voice.Window;
        var samples = window?.Samples ?? clip.SampleArray!;
        var count = clip.FrameCount;
        var stereo = clip.Channels == 2;
        var loops = voice.Loops;
        var step = Step(voice);
        var gain = Gain(voice) / AudioClip.FullScale;
        var position = voice.Position;
        for (var f = 0; f < frames; f++)
        {
            if (!Wrap(ref position, count, loops))
            {
                return false;
            }
            var i0 = (int)position;
            var i1 = i0 + 1 < count ? i0 + 1 : loops ? 0 : i0;
            var t = (float)(position - i0);
            // Indices into the samples: the clip's own, or its streamed window's.
            int j0, j1;
            if (window is null)
            {
                (j0, j1) = stereo ? (2 * i0, 2 * i1) : (i0, i1);
            }
            else
            {
                window.Cover(i0, i1);
                (j0, j1) = (window.Index(i0), window.Index(i1));
            }
            float left, right;
            if (stereo)
            {
                left = MathUtil.Lerp(samples[j0], samples[j1], t);
                right = MathUtil.Lerp(samples[j0 + 1], samples[j1 + 1], t);
            }
            else
            {
                left = right = MathUtil.Lerp(samples[j0], samples[j1], t);
            }
            buffer[2 * f] += left * gain;
            buffer[(2 * f) + 1] += right * gain;
            position += step;
        }
        voice.Position = position;
        return true;
    }

    /// <summary>Brings a read position past the clip's end back into it; false when the voice is over.</summary>
    private static bool Wrap(ref double position, int frameCount, bool loops)
    {
        if (position < frameCount)
        {
            return true;
        }
        if (!loops || frameCount == 0)
        {
            return false;
        }
        position %= frameCount;
        return true;
    }

    private static double Step(AudioVoice voice) => voice.Clip.SampleRate * (double)voice.Source.Pitch / SampleRate;

    private static float Gain(AudioVoice voice)
    {
        var source = voice.Source;
        if (source.Mute)
        {
            return 0f;
        }
        var groupGain = source.OutputGroup?.ChainGain ?? 1f;
        return voice.VolumeScale * source.Volume * groupGain;
    }
}
