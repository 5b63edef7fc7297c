using System.Runtime.CompilerServices;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Replay;
using Marrowlane.UI;

namespace Marrowlane.Content.Replay;

/// <summary>
/// The attract mode: the main menu's wait for an idle player, then a shipped recording of a good
/// day played in the game's own world as a scene of its own, with the player's run set aside
/// (<see cref="DemoRun"/>) from the demo's boot until the next scene after it is built. The
/// recording plays on whatever build this is, unchecked: a test keeps it playing to a won day.
/// A missing or damaged demo means no attract mode, told once.
/// </summary>
/// <param name="demoFile">The demo's bytes, or null when there is none.</param>
internal sealed class AttractMode(Func<byte[]?> demoFile)
{
    /// <summary>The shipped demo, under data/.</summary>
    public const string DemoPath = "demo/attract.mlrc";

    private readonly ConditionalWeakTable<World, Session> sessions = [];
    private readonly Lock guard = new();
    private Recording? demo;
    private bool read;

    /// <summary>The shipped demo's file.</summary>
    public static byte[]? ShippedDemo() => DataResources.ReadBytes(DemoPath);

    /// <summary>The demo, or null (told in <paramref name="log"/> the first time) when its file is missing or cannot be played.</summary>
    public Recording? Demo(Log log)
    {
        lock (guard)
        {
            if (!read)
            {
                read = true;
                demo = Read(log);
            }
            return demo;
        }
    }

    /// <summary>Sets up a world: the demo's scenes set the player's run aside and the next scene puts it back.</summary>
    public void Install(World world)
    {
        var session = new Session(this, world);
        sessions.AddOrUpdate(world, session);
        world.Scenes.SceneBuilding.Add(session.OnSceneBuilding);
        // A quit in the middle of the demo tears down the player's run, with its last save, not the demo's.
        world.Disposing.Add(session.End);
    }

    /// <summary>Whether <paramref name="world"/> has its player's run set aside for the demo.</summary>
    public bool IsPlaying(World world) => sessions.TryGetValue(world, out var session) && session.Run is not null;

    /// <summary>Gives the main menu its wait for an idle player, when there is a demo to show.</summary>
    public void AddTimer(World world, SceneTransition fade, IDialog[] dialogs)
    {
        if (Demo(world.Log) is null)
        {
            return;
        }
        var timer = world.CreateObject("Attract Timer").AddComponent<AttractTimer>();
        timer.sceneTransition = fade;
        timer.demoScene = AttractScene.BootName;
        timer.dialogs = dialogs;
    }

    private Recording? Read(Log log)
    {
        try
        {
            var recording = RecordingFile.ReadAnyBuild(demoFile() ?? throw new RecordingException("the game has no demo file"));
            return recording.Scene == GameplayScene.Name && !recording.Crashed
                ? recording
                : throw new RecordingException($"the recording is of the scene \"{recording.Scene}\"{(recording.Crashed ? ", crashed" : "")}, no demo day");
        }
        catch (RecordingException ex)
        {
            log.Warning($"The attract mode's demo cannot be played ({ex.Message}); the main menu shows no demo.");
            return null;
        }
    }

    private sealed class Session(AttractMode mode, World world)
    {
        public DemoRun? Run { get; private set; }

        public void OnSceneBuilding(SceneInfo scene)
        {
            switch (scene.Name)
            {
                case AttractScene.BootName when Run is null && mode.Demo(world.Log) is { } recording:
                    Run = Try(() => DemoRun.SetAside(world, recording));
                    break;
                case AttractScene.BootName:
                    break;
                case AttractScene.Name when Run is { Input: null } run:
                    // Failing, the demo's scene finds no demo input and goes straight back to the menu.
                    Try(run.Play);
                    break;
                default:
                    // Any other scene, or the demo's restaurant opened again, is the player's.
                    End();
                    break;
            }
        }

        public void End()
        {
            Run?.End();
            Run = null;
        }

        private T? Try<T>(Func<T> step)
            where T : class
        {
            try
            {
                return step();
            }
            catch (RecordingException ex)
            {
                world.Log.Warning($"The attract mode's demo cannot be played ({ex.Message}).");
                return null;
            }
        }

        private void Try(Action step) => Try<object>(() =>
        {
            step();
            return this;
        });
    }
}
