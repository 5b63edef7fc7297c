using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marrowlane.Content.Replay;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Replay;
using Marrowlane.UI;

namespace Marrowlane.Benchmarks;

/// <summary>
/// What recording costs and how fast a recording plays: one frame written to the tape, with a
/// click, a held key and a moved pointer in it (nothing should be allocated); and a whole
/// recorded first Monday, in which the cook does nothing, replayed headless from its file's bytes.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ReplayBenchmark
{
    private readonly InputTape tape = new();
    private World world = null!;
    private byte[] monday = [];
    private int frame;

    [GlobalSetup(Target = nameof(RecordFrame))]
    public void SetupTape() => world = new World(new SceneRegistry());

    [Benchmark]
    public int RecordFrame()
    {
        if (tape.FrameCount == 100_000)
        {
            tape.Clear();
        }
        frame++;
        world.Step(InputTape.Quantise(0.0166f + (frame % 7 * 0.0001f)));
        // What a device layer would have put in the snapshot.
        world.Input.PointerPosition = new Vector2(frame % 500, 300);
        world.Input.HoldKey(Key.Left);
        world.Input.PressPrimaryButton(world.Input.PointerPosition);
        tape.Capture(world);
        return tape.Length;
    }

    [GlobalSetup(Target = nameof(ReplayDay))]
    public void SetupDay()
    {
        using var host = new HeadlessHost(Scenes.Create(GameplayScene.Name));
        host.World.Random.Seed(5);
        host.World.Prefs.SetInt(TutorialCanvas.HideOnFirstDayKey, 1);
        var recorder = new DayRecorder(host.World, GameplayScene.Name);
        host.World.Recorder = recorder;
        host.LoadScene(BootScene.Name).StepUntil(() => recorder.LastWritten is not null, maxFrames: 60 * 600);
        monday = File.ReadAllBytes(recorder.LastWritten!);
    }

    [Benchmark]
    public ulong ReplayDay()
    {
        using var replay = new DayReplay(RecordingFile.Read(monday, GameApplication.ProgramVersion()));
        return replay.RunToEnd().StateHash;
    }

    [GlobalCleanup]
    public void Cleanup() => world?.Dispose();
}
