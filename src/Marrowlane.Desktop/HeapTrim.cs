using System.Runtime;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// Hands the memory a scene load leaves behind back to the system: building a scene (art turned
/// into textures, music rendered to samples) makes far more garbage than play does, and the
/// collector (and the C library's allocator) would otherwise keep that room for the rest of the run. Runs once, after
/// the new scene's first frame has been painted, while the scene is still fading in; the boot
/// trims once more right after the first scene (<see cref="Now"/>), before the next one adds its own.
/// </summary>
internal sealed class HeapTrim
{
    // The first frames of a scene still make their textures.
    private const int FramesAfterLoad = 2;

    private int framesToGo = -1;

    public HeapTrim(World world) => world.Scenes.SceneLoaded.Add(_ => framesToGo = FramesAfterLoad);

    /// <summary>Called after each frame.</summary>
    public void AfterFrame()
    {
        if (framesToGo < 0 || --framesToGo > 0)
        {
            return;
        }
        framesToGo = -1;
        Now();
    }

    /// <summary>Collects and hands back what is free at once.</summary>
    public static void Now()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
