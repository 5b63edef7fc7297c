using Marrowlane.Platform;

namespace Marrowlane.Tests.Platform;

[Collection(SceneCollection.Name)]
public sealed class SceneLoadTests
{
    private static int classWideCounter;
    private readonly List<string> journal = Probe.SharedJournal = [];

    [Fact]
    public void A_load_asked_for_in_a_frame_keeps_kept_alive_objects_and_the_notification_sees_the_new_scene()
    {
        Probe? keeper = null;
        var scenes = new SceneRegistry()
            .Register("First", w =>
            {
                keeper = w.CreateObject("keeper").AddComponent<Probe>();
                World.DontDestroyOnLoad(w.CreateObject("keeper child", keeper.Transform));
                w.CreateObject("old").AddComponent<Probe>();
            })
            .Register("Second", w => w.CreateObject("new").AddComponent<Probe>());
        using var host = new HeadlessHost(scenes);
        host.LoadScene("First").Step();
        var world = host.World;
        world.Scenes.SceneLoaded += scene => journal.Add(
            $"loaded {scene.Name} #{scene.BuildIndex}: {string.Join(", ", world.Objects.Select(o => o.Name))}");
        keeper!.AtUpdate = () =>
        {
            if (world.Clock.FrameCount == 2)
            {
                world.Scenes.LoadScene("Second");
                journal.Add($"asked, still {world.Scenes.ActiveScene.Name}");
            }
        };
        journal.Clear();

        host.Step();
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
        Assert.Equal(["new:Start", "keeper:Update", "new:Update", "keeper:LateUpdate", "new:LateUpdate"], journal.Where(j => !j.EndsWith(":FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void Unknown_scenes_are_refused()
    {
        using var host = new HeadlessHost(new SceneRegistry().Register("Only", _ => { }));
        Assert.Throws<InvalidOperationException>(() => host.LoadScene("Missing"));
        Assert.Throws<InvalidOperationException>(() => host.World.Scenes.LoadScene(1));
        Assert.Throws<InvalidOperationException>(() => new SceneRegistry().Register("Twice", _ => { }).Register("Twice", _ => { }));
    }

    [Fact]
    public void Disposing_the_host_destroys_kept_alive_objects_and_resets_class_wide_state()
    {
        ClassWideState.Register(ResetCounter);
        var host = new HeadlessHost(new SceneRegistry().Register("Scene", w => World.DontDestroyOnLoad(w.CreateObject("keeper").AddComponent<Probe>().GameObject)));
        host.LoadScene("Scene").Step();
        classWideCounter = 5;
        journal.Clear();

        host.Dispose();

        Assert.Equal(0, classWideCounter);
        Assert.Equal(["keeper:OnDisable", "keeper:OnDestroy"], journal);
        Assert.Throws<ObjectDisposedException>(() => host.Step());
    }

    private static void ResetCounter() => classWideCounter = 0;

    [Fact]
    public void A_singleton_whose_creation_failed_does_not_stop_the_next_scene_in_the_shipped_game()
    {
        // A game manager with no levels fails in its creation step and has no current level, so
        // its scene-loaded handler fails too; the other handlers and the next scene go on.
        var scenes = new SceneRegistry()
            .Register("First", w =>
            {
                w.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
                w.CreateObject("GameManager").AddComponent<GameManager>();
            })
            .Register("Second", w => w.CreateObject("new").AddComponent<Probe>());
        using var host = new HeadlessHost(scenes);
        host.World.RethrowExceptions = false;
        host.LoadScene("First").Step();
        host.World.Scenes.SceneLoaded += scene => journal.Add("loaded " + scene.Name);

        host.LoadScene("Second").Step();

        Assert.Equal(["loaded Second"], journal.Where(line => line.StartsWith("loaded", StringComparison.Ordinal)));
        Assert.Contains(host.LogEntries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Exception in scene-loaded handler", StringComparison.Ordinal));
        Assert.Equal("Second", host.World.Scenes.ActiveScene.Name);
    }
}
