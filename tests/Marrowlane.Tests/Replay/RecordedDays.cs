using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Replay;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.Replay;

/// <summary>The shipped restaurant booted with the day recorder on, as the desktop boots it, and the days it wrote.</summary>
internal static class RecordedDays
{
    /// <summary>The restaurant with the tutorial put away, recording; <paramref name="faulty"/> plants <see cref="FaultOnThirdServe"/> as the shipped game meets faults.</summary>
    public static GameplayHost Game(int seed, out DayRecorder recorder, bool faulty = false)
    {
        DayRecorder? made = null;
        var game = new GameplayHost(seed, beforeBoot: world =>
        {
            world.Prefs.SetInt(TutorialCanvas.HideOnFirstDayKey, 1);
            made = Attach(world);
            if (faulty)
            {
                world.RethrowExceptions = false;
                world.Scenes.SceneLoaded.Add(scene => world.CreateObject("Fault").AddComponent<FaultOnThirdServe>());
            }
        });
        recorder = made!;
        return game;
    }

    /// <summary>Records the gameplay days of <paramref name="world"/>, as the desktop does.</summary>
    public static DayRecorder Attach(World world)
    {
        var recorder = new DayRecorder(world, GameplayScene.Name);
        world.Recorder = recorder;
        return recorder;
    }

    /// <summary>The first Monday played by the expert cook, as its recording file's bytes.</summary>
    public static byte[] Monday(int seed)
    {
        using var game = Game(seed, out var recorder);
        game.StartFirstDay();
        CookedDay.Play(game, new ExpertCook(game));
        return File.ReadAllBytes(recorder.LastWritten!);
    }

    public static Recording Read(string? path) =>
        RecordingFile.Read(File.ReadAllBytes(path ?? throw new InvalidOperationException("Nothing was recorded.")), GameApplication.ProgramVersion());
}
