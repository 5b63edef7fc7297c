using System.Runtime.InteropServices;

namespace Marrowlane.Desktop;

/// <summary>
/// A 64-bit fingerprint of a painted frame, to tell whether it differs from the one before without
/// keeping a copy of it. Four independent lanes keep the processor busy on a frame's megabytes.
/// </summary>
internal static class FrameFingerprint
{
    private const ulong Prime = 0x9E3779B97F4A7C15;

    public static ulong Of(ReadOnlySpan<uint> pixels)
    {
        var words = MemoryMarshal.Cast<uint, ulong>(pixels);
        ulong a = 1, b = 2, c = 3, d = 4;
        var i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            a = Mix(a, words[i]);
            b = Mix(b, words[i + 1]);
            c = Mix(c, words[i + 2]);
            d = Mix(d, words[i + 3]);
        }
        for (; i < words.Length; i++)
        {
            a = Mix(a, words[i]);
        }
        if ((pixels.Length & 1) != 0)
        {
            b = Mix(b, pixels[^1]);
        }
        return Mix(Mix(Mix(Mix((ulong)pixels.Length, a), b), c), d);
    }

    private static ulong Mix(ulong hash, ulong word)
    {
        hash ^= word * Prime;
        return (hash << 27 | hash >> 37) * Prime;
    }
}
