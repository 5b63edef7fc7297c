/*
 * Follows scenes through a headless host: a load asked for in the middle of a frame, refused
 * names, disposal, and a creation step that fails. Builders registered in a SceneRegistry create
 * Probe components, which write each lifecycle step into the shared journal, and the tests compare
 * that journal with the expected order. Setup steps are cleared from the journal first, so that
 * only the action under test remains in it.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Platform;

[Collection(SceneCollection.Name)]
public sealed class SceneLoadTests
{
    private static int classWideCounter;
    /// <summary>
    /// Gives each test a fresh list and hands it to Probe before any scene is built. SharedJournal
    /// is per thread, so probes must be created on the thread that ran this initializer.
    /// </summary>
    private readonly List<string> journal = Probe.SharedJournal = [];

    [Fact]
    public void A_load_asked_for_in_a_frame_keeps_kept_alive_objects_and_the_notification_sees_the_new_scene()
    {
        Probe? keeper = null;
        var scenes = new SceneRegistry()
            .Register("First", w =>
            {
                keeper = w.CreateObject("keeper").AddComponent<Probe>();
                // The child is what gets passed, yet the test expects keeper itself to be kept
                // alive: the mark reaches the parent.
                World.DontDestroyOnLoad(w.CreateObject("keeper child", keeper.Transform));
                w.CreateObject("old").AddComponent<Probe>();
            })
            .Register("Second", w => w.CreateObject("new").AddComponent<Probe>());
        using var host = new HeadlessHost(scenes);
        host.LoadScene("First").Step();
        var world = host.World;
        // Reads the object list when the handler runs, so the entry proves that old is already
        // gone and new already there. Build indexes follow registration from 0, which makes Second
        // #1.
        world.Scenes.SceneLoaded.Add(scene => journal.Add(
            $"loaded {scene.Name} #{scene.BuildIndex}: {string.Join(", ", world.Objects.Select(o => o.Name))}"));
        keeper!.AtUpdate = () =>
        {
            // Frame 1 was the step after loading First, so this asks once, in the step under test.
            if (world.Clock.FrameCount == 2)
            {
                world.Scenes.LoadScene("Second");
                journal.Add($"asked, still {world.Scenes.ActiveScene.Name}");
            }
        };
        journal.Clear();

        host.Step();
        // The asking frame runs to its end, LateUpdate of old included, before the scenes are
        // swapped. Fixed steps are filtered out because they follow accumulated game time, not
        // frames.
        Assert.Equal(
        [
            "keeper:Update", "asked, still First", "old:Update", "keeper:LateUpdate", "old:LateUpdate",
            "old:OnDisable", "old:OnDestroy", "new:Awake", "new:OnEnable", "loaded Second #1: keeper, keeper child, new",
        ],
            journal.Where(j => !j.EndsWith(":FixedUpdate", StringComparison.Ordinal)));
        Assert.Equal("Second", world.Scenes.ActiveScene.Name);
        Assert.True(keeper.GameObject.IsKeptAlive);

        journal.Clear();
        host.Step();
        // Start of new waits for the frame after the load and runs before any Update in it.
        Assert.Equal(["new:Start", "keeper:Update", "new:Update", "keeper:LateUpdate", "new:LateUpdate"], journal.Where(j => !j.EndsWith(":FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void Unknown_scenes_are_refused()
    {
        using var host = new HeadlessHost(new SceneRegistry().Register("Only", _ => { }));
        Assert.Throws<InvalidOperationException>(() => host.LoadScene("Missing"));
        // The only scene has index 0, so 1 is just past the end.
        Assert.Throws<InvalidOperationException>(() => host.World.Scenes.LoadScene(1));
        Assert.Throws<InvalidOperationException>(() => new SceneRegistry().Register("Twice", _ => { }).Register("Twice", _ => { }));
    }

    [Fact]
    public void Disposing_the_host_destroys_kept_alive_objects_and_resets_class_wide_state()
    {
        ClassWideState.Register(ResetCounter);
        // Not held by a using declaration, since Dispose is the action under test.
        var host = new HeadlessHost(new SceneRegistry().Register("Scene", w => World.DontDestroyOnLoad(w.CreateObject("keeper").AddComponent<Probe>().GameObject)));
        host.LoadScene("Scene").Step();
        // A value other than 0 makes the later check prove that the reset ran.
        classWideCounter = 5;
        journal.Clear();

        host.Dispose();

        Assert.Equal(0, classWideCounter);
        Assert.Equal(["keeper:OnDisable", "keeper:OnDestroy"], journal);
        Assert.Throws<ObjectDisposedException>(() => host.Step());
    }

    private static void ResetCounter() => classWideCounter = 0;

    [Fact]
    public void A_singleton_whose_creation_fails_stops_the_shipped_game_on_that_fault_not_on_a_later_null()
    {
        // A game manager with no levels fails in its creation step. The shipped policy stops the
        // game there, naming that step, before any scene-loaded handler can trip over the missing
        // record (which used to end the run as an unexplained null reference).
        var scenes = new SceneRegistry()
            .Register("First", w =>
            {
                w.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
                w.CreateObject("GameManager").AddComponent<GameManager>();
            });
        using var host = new HeadlessHost(scenes);
        // Under this setting a fault in a creation step is logged and ends the load with a
        // GameCrashException.
        host.World.RethrowExceptions = false;

        var crash = Assert.Throws<GameCrashException>(() => host.LoadScene("First"));

        Assert.Contains("Awake of GameManager", crash.Message, StringComparison.Ordinal);
        Assert.Contains(host.LogEntries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Exception in Awake of GameManager", StringComparison.Ordinal));
        Assert.DoesNotContain(host.LogEntries, e => e.Message.Contains("scene-loaded handler", StringComparison.Ordinal));
    }
}
