/*
 * Exercises singleton components whose static Instance follows scene loads, and the registry that
 * carries chosen ones from scene to scene. A test registers scene builders by name, then loads
 * them on a headless host; a builder runs inside LoadScene, which is how the locals it fills can
 * be used straight afterwards. Because Instance is static, the tests share it with other scene
 * tests, and the common collection keeps them from running in parallel.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Foundation;

[Collection(SceneCollection.Name)]
public sealed class SingletonTests
{
    private sealed class Counted : MonoSingleton<Counted>
    {
        /// <summary>
        /// Counts calls, so a test can tell a copy that was set up once from one that was never set
        /// up or set up twice.
        /// </summary>
        public int Initialized;

        protected override void Initialize() => Initialized++;
    }

    /// <summary>
    /// Gives the duplicate's object a second component, so the test covers the loss of a whole
    /// object and not just of a spare singleton.
    /// </summary>
    private sealed class Bystander : Behaviour
    {
    }

    private sealed class Lasting : MonoSingleton<Lasting>, IPersistentSingleton
    {
        public Transform transform => Transform;
    }

    /// <summary>
    /// A type of its own, because Get finds a singleton by type and the misuse test needs one that
    /// was never registered.
    /// </summary>
    private sealed class Unregistered : MonoSingleton<Unregistered>, IPersistentSingleton
    {
        public Transform transform => Transform;
    }

    [Fact]
    public void The_first_copy_wins_and_a_later_copy_vanishes_with_its_object_uninitialised()
    {
        Counted? first = null, second = null;
        GameObject? secondObject = null;
        var scenes = new SceneRegistry().Register("Two", w =>
        {
            first = w.CreateObject("First").AddComponent<Counted>();
            secondObject = w.CreateObject("Second");
            secondObject.AddComponent<Bystander>();
            second = secondObject.AddComponent<Counted>();
            w.CreateObject("Child", secondObject.Transform);
        });
        using var host = new HeadlessHost(scenes);
        // The first copy is the one whose component was added first; the step lets the removal of
        // the duplicate finish before the world is inspected.
        host.LoadScene("Two").Step();

        Assert.Same(first, Counted.Instance);
        Assert.Equal(1, first!.Initialized);
        Assert.Equal(0, second!.Initialized);
        Assert.True(secondObject!.IsDestroyed);
        Assert.DoesNotContain(host.World.Objects, o => o.Name is "Second" or "Child");
        // Dropping a duplicate is silent: it leaves neither a warning nor an error.
        Assert.Empty(host.LogEntries);
    }

    [Fact]
    public void A_scene_singleton_is_absent_once_its_scene_is_gone_and_the_next_scene_replaces_it()
    {
        // Gathers one manager per load of a playing scene, so built[0] belongs to Play and
        // built[1] to PlayAgain.
        var built = new List<Counted>();
        var scenes = new SceneRegistry()
            .Register("Play", w => built.Add(w.CreateObject("Manager").AddComponent<Counted>()))
            .Register("Menu", _ => { })
            .Register("PlayAgain", w => built.Add(w.CreateObject("Manager").AddComponent<Counted>()));
        using var host = new HeadlessHost(scenes);
        host.LoadScene("Play").Step().LoadScene("Menu").Step();
        Assert.Null(Counted.Instance);

        host.LoadScene("PlayAgain");
        Assert.Same(built[1], Counted.Instance);
        Assert.Equal(1, built[1].Initialized);
    }

    [Fact]
    public void The_registry_keeps_registered_singletons_alive_across_scene_loads()
    {
        using var host = BootWithLasting(out var lasting);
        // Implementing IPersistentSingleton is not enough to outlive a load; registering puts the
        // object under the registry's own transform, and that parent is what carries it into Next.
        PersistentSingletonManager.Instance!.Register(lasting);
        host.Step().LoadScene("Next").Step();

        Assert.Same(lasting, Lasting.Instance);
        Assert.Same(PersistentSingletonManager.Instance!.Transform, lasting.Transform.Parent);
        Assert.Same(lasting, PersistentSingletonManager.Instance.Get<Lasting>());
    }

    [Fact]
    public void Registry_misuse_logs_its_errors_and_only_a_failed_lookup_throws()
    {
        Lasting? lasting = null;
        Unregistered? unregistered = null;
        var scenes = new SceneRegistry().Register("Boot", w =>
        {
            w.CreateObject("Registry").AddComponent<PersistentSingletonManager>();
            lasting = w.CreateObject("Lasting").AddComponent<Lasting>();
            unregistered = w.CreateObject("Unregistered").AddComponent<Unregistered>();
        });
        using var host = new HeadlessHost(scenes);
        host.LoadScene("Boot");
        var registry = PersistentSingletonManager.Instance!;

        registry.Register(lasting!);
        // Kept to show that the repeated registration and the failed calls after it leave the
        // parent alone.
        var firstParent = lasting!.Transform.Parent;
        registry.Register(lasting);
        registry.Unregister(unregistered!);
        // The lookup both logs an error and throws, whereas the two calls before it only log.
        Assert.Throws<InvalidOperationException>(registry.Get<Unregistered>);

        Assert.Same(lasting, registry.Get<Lasting>());
        Assert.Same(firstParent, lasting.Transform.Parent);
        Assert.Null(unregistered!.Transform.Parent);
        // Order matters: one error for each misuse, in the order of the calls, and none for the
        // successful lookup above.
        Assert.Equal(
            [
                "Attempted to register singleton of type Lasting which is already registered with the PersistentSingletonManager",
                "Attempted to unregister singleton of type Unregistered which is not registered with the PersistentSingletonManager",
                "Attempted to get singleton of type Unregistered which is not registered with PersistentSingletonManager",
            ],
            host.LogEntries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void Unregistering_detaches_the_singleton_so_it_no_longer_survives_loads()
    {
        using var host = BootWithLasting(out var lasting);
        var registry = PersistentSingletonManager.Instance!;
        registry.Register(lasting);
        // Detaching makes the object an ordinary root of its scene again, so the next load takes
        // it away while the registry itself stays.
        registry.Unregister(lasting);
        host.LoadScene("Next");

        Assert.Null(lasting.Transform.Parent);
        Assert.Null(Lasting.Instance);
        Assert.NotNull(PersistentSingletonManager.Instance);
    }

    // A first scene with the registry and one singleton that may register, and an empty next scene.
    private static HeadlessHost BootWithLasting(out Lasting lasting)
    {
        // A lambda cannot capture an out parameter, so the builder fills this local, which is
        // copied out once LoadScene has run it. The caller owns the returned host and must dispose
        // it.
        Lasting? built = null;
        var scenes = new SceneRegistry()
            .Register("Boot", w =>
            {
                w.CreateObject("Registry").AddComponent<PersistentSingletonManager>();
                built = w.CreateObject("Lasting").AddComponent<Lasting>();
            })
            .Register("Next", _ => { });
        var host = new HeadlessHost(scenes).LoadScene("Boot");
        lasting = built!;
        return host;
    }
}
