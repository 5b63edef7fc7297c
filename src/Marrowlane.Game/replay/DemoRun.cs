using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Replay;

/// <summary>
/// A recorded day played as a demo in the player's own world, which must come out of it as it
/// went in. <see cref="SetAside"/>, as the demo's boot scene is built, puts the player's run out of
/// play: its singletons (switched off, and forgotten as instances), the loaded save, the files and
/// preferences (the demo gets a data folder in memory holding the recorded save and preferences,
/// with the player's own volumes and display settings), the random numbers and the clock. The
/// boot then brings the demo's own singletons, as a fresh start does. <see cref="Play"/>, as the
/// demo's restaurant is built, gives it the recorded day, numbers, clock and input, and lets the
/// demo's singletons go with the next scene. <see cref="End"/>, as any other scene is built after,
/// puts everything of the player's back.
/// </summary>
public sealed class DemoRun
{
    private readonly World world;
    private readonly Recording demo;
    private readonly GameObject? playersRun;
    private readonly Scope singletons;
    private readonly Scope save;
    private readonly Scope files;
    private readonly RandomState random;
    private readonly ClockState clock;
    private ClockState bootStart;
    private ClockState bootEnd;
    private DemoInput? input;

    private DemoRun(World world, Recording demo)
    {
        this.world = world;
        this.demo = demo;
        random = world.Random.State;
        clock = bootStart = bootEnd = world.Clock.State;
        playersRun = PersistentSingletonManager.Instance?.GameObject;
        singletons = Singletons.SetAside();
        playersRun?.SetActive(false);
        save = SaveLoad.SetAside();
        files = world.UseFiles(new MemoryFileSystem());
    }

    /// <summary>The demo's input, once it plays.</summary>
    public DemoInput? Input => input;

    /// <summary>Puts the player's run aside in <paramref name="world"/> for <paramref name="demo"/>, before its boot scene is built.</summary>
    /// <exception cref="RecordingException">The demo's save could not be set up; the player's run is back in place.</exception>
    public static DemoRun SetAside(World world, Recording demo)
    {
        var shown = SettingsManager.PresentationPreferences
            .Where(world.Prefs.HasKey)
            .Select(key => world.Prefs.Entries.First(e => e.Key == key))
            .ToList();
        var run = new DemoRun(world, demo);
        world.Log.Info("The attract mode's demo begins; what it saves stays in memory.");
        try
        {
            // The recorder's own volumes and display settings give way to the player's, set or not.
            var played = demo.Preferences.Where(p => !SettingsManager.PresentationPreferences.Contains(p.Key));
            DaySetup.PrepareFiles(world, demo with { Preferences = [.. played, .. shown] });
            return run;
        }
        catch (RecordingException)
        {
            run.End();
            throw;
        }
    }

    /// <summary>Gives the booted demo its day, random numbers, clock and input, just before its restaurant is built.</summary>
    /// <exception cref="RecordingException">The recording's state cannot be set up.</exception>
    public void Play()
    {
        DaySetup.Apply(demo);
        bootEnd = world.Clock.State;
        world.Random.Restore(demo.Random);
        world.Clock.Restore(demo.Clock);
        // Kept alive by the demo's boot, the demo's singletons now leave with the demo.
        if (PersistentSingletonManager.Instance is { } registry)
        {
            World.DestroyOnNextLoad(registry.GameObject);
        }
        input = new DemoInput(world.InputSource, demo.Play(), world.Log);
        world.InputSource = input;
    }

    /// <summary>Puts the player's run back as it was, its clock moved on by the time the demo took; the demo's singletons are gone by now.</summary>
    public void End()
    {
        var now = world.Clock.State;
        var played = input is null ? bootEnd : demo.Clock;
        var seconds = (bootEnd.RealTime - bootStart.RealTime) + (now.RealTime - played.RealTime);
        var frames = (bootEnd.FrameCount - bootStart.FrameCount) + (now.FrameCount - played.FrameCount);
        if (input is not null)
        {
            world.InputSource = input.Player;
        }
        world.Random.Restore(random);
        world.Clock.Restore(clock with { Time = clock.Time + seconds, RealTime = clock.RealTime + seconds, FrameCount = clock.FrameCount + frames });
        files.Dispose();
        save.Dispose();
        singletons.Dispose();
        playersRun?.SetActive(true);
        world.Log.Info("The attract mode's demo ended; the player's run is back.");
    }
}
