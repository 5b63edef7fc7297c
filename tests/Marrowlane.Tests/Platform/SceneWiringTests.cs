/*
 * Checks that a scene is refused when a required field is unset, when objects are built against an
 * order rule, or when its builder throws. Each test registers a builder and loads it through a
 * headless host; the checks run after the builder and before any component wakes. Faults normally
 * arrive as a SceneWiringException listing each one, while with RethrowExceptions off they are
 * logged and a GameCrashException stops the load. Probes in the scenes show through the shared
 * journal whether anything woke.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Platform;

[Collection(SceneCollection.Name)]
public sealed class SceneWiringTests
{
    // Any line of waiting things, named by its open generic.
    private static readonly BuildOrderRule TillFirst = new(typeof(Till), typeof(Line<>), "the queue asks the till for its number");

    /// <summary>
    /// Must be set before a scene is built, because a probe picks its journal when it is
    /// constructed.
    /// </summary>
    private readonly List<string> journal = Probe.SharedJournal = [];

    /// <summary>A component whose builder must fill two fields and its slots' items; unmarked fields may stay empty.</summary>
    private sealed class Counter : Behaviour
    {
        [Required]
        public Behaviour? till;

        [Required]
        public string nextScene = "";

        /// <summary>
        /// Not required itself, but the check goes into its elements and names them by index, as in
        /// slots[1].item.
        /// </summary>
        public Slot[] slots = [];

        public Slot special = new();
    }

    [Serializable]
    private sealed record Slot
    {
        /// <summary>
        /// Checked wherever a slot sits in a component, in an array or in a single field.
        /// </summary>
        [Required]
        public GameObject? item;

        public string label = "";
    }

    private sealed class Till : Behaviour;

    private class Line<T> : Behaviour;

    /// <summary>
    /// Reaches the rule's open Line&lt;&gt; only through its closed base class Line&lt;Till&gt;, so
    /// the rule has to match base types too.
    /// </summary>
    private sealed class Queue : Line<Till>;

    [Theory]
    [InlineData("", null)]
    [InlineData("till", "Shop: Counter.till is not set (Shop/Counter)")]
    [InlineData("nextScene", "Shop: Counter.nextScene is not set (Shop/Counter)")]
    [InlineData("slot", "Shop: Counter.slots[1].item is not set (Shop/Counter)")]
    [InlineData("special", "Shop: Counter.special.item is not set (Shop/Counter)")]
    [InlineData("till slot", "Shop: Counter.till is not set (Shop/Counter)\nShop: Counter.slots[1].item is not set (Shop/Counter)")]
    public void A_required_field_left_unset_fails_the_build_naming_scene_component_and_field_before_anything_wakes(string leftUnset, string? fault)
    {
        using var host = new HeadlessHost(new SceneRegistry().Register("Shop", w =>
        {
            var shop = w.CreateObject("Shop");
            // The parent gives the path Shop/Counter in the expected fault; a counter without a
            // parent is reported as plain Counter.
            var counter = w.CreateObject("Counter", shop.Transform).AddComponent<Counter>();
            var item = w.CreateObject("Burger");
            // The row's text is searched for each word, so "till slot" leaves both the till and
            // the second slot's item unset.
            counter.till = leftUnset.Contains("till", StringComparison.Ordinal) ? null : w.CreateObject("Till").AddComponent<Till>();
            counter.nextScene = leftUnset.Contains("nextScene", StringComparison.Ordinal) ? "" : "Street";
            // Only the second slot can lack its item, hence index 1 in the fault.
            counter.slots = [new Slot { item = item }, new Slot { item = leftUnset.Contains("slot", StringComparison.Ordinal) ? null : item }];
            counter.special = new Slot { item = leftUnset.Contains("special", StringComparison.Ordinal) ? null : item };
            // Wakes only if the whole scene passes, so an empty journal proves that the check came
            // first.
            w.CreateObject("Witness").AddComponent<Probe>();
        }));

        if (fault is null)
        {
            host.LoadScene("Shop");
            Assert.Equal(["Witness:Awake", "Witness:OnEnable"], journal);
            return;
        }
        var error = Assert.Throws<SceneWiringException>(() => host.LoadScene("Shop"));
        // Both faults of the "till slot" row must be reported together, in field order, not just
        // the first.
        Assert.Equal(fault.Split('\n'), error.Faults);
        Assert.Empty(journal);
    }

    [Theory]
    [InlineData("Till Queue", null)]
    [InlineData("Queue", null)]
    [InlineData("Till Till Queue", null)]
    [InlineData("Queue Till", "Shop: Queue (Queue) is built before Till (Till); Till must come first: the queue asks the till for its number")]
    [InlineData("Till Queue Till", "Shop: Queue (Queue) is built before Till (Till); Till must come first: the queue asks the till for its number")]
    public void A_scene_built_against_an_order_rule_fails_naming_both_and_why(string order, string? fault)
    {
        var scenes = new SceneRegistry().Register("Shop", w =>
        {
            // Each word becomes one object, created in the order written. "Till Queue Till" fails
            // because a till follows the queue, even though another precedes it; "Queue" alone
            // passes, as the rule needs both kinds present.
            foreach (var name in order.Split(' '))
            {
                var go = w.CreateObject(name);
                if (name == "Till")
                {
                    go.AddComponent<Till>();
                }
                else
                {
                    go.AddComponent<Queue>();
                }
            }
        }).RequireOrder([TillFirst]);
        using var host = new HeadlessHost(scenes);

        if (fault is null)
        {
            host.LoadScene("Shop");
            return;
        }
        // Exactly one fault is expected, even where an earlier till was in its right place.
        Assert.Equal([fault], Assert.Throws<SceneWiringException>(() => host.LoadScene("Shop")).Faults);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_shipped_game_a_scene_that_fails_to_build_stops_the_game_with_the_fault_logged(bool unwired)
    {
        var scenes = new SceneRegistry()
            .Register("Shop", w =>
            {
                // Built before the failure, to show that a scene left half made never wakes its
                // objects.
                w.CreateObject("Half").AddComponent<Probe>();
                var counter = w.CreateObject("Counter").AddComponent<Counter>();
                // The till stays unset in both cases. When the builder throws, that exception is
                // what gets logged, as the field check is never reached.
                counter.nextScene = "Street";
                if (!unwired)
                {
                    throw new InvalidOperationException("the counter's art is missing");
                }
            })
            .Register("Street", w => w.CreateObject("Street").AddComponent<Probe>());
        using var host = new HeadlessHost(scenes);
        host.World.RethrowExceptions = false;

        var crash = Assert.Throws<GameCrashException>(() => host.LoadScene("Shop"));

        Assert.Equal("Exception in building scene Shop", crash.Message);
        // Single also proves that the failure is logged as one error, not once per layer it passes
        // through.
        var logged = Assert.Single(host.LogEntries, e => e.Level == LogLevel.Error).Message;
        Assert.StartsWith("Exception in building scene Shop: ", logged, StringComparison.Ordinal);
        Assert.Contains(unwired ? "Shop: Counter.till is not set (Counter)" : "the counter's art is missing", logged, StringComparison.Ordinal);
        // Nothing of the failed scene wakes with the next one.
        host.LoadScene("Street");
        // Half would appear here if the failed scene had left anything waiting to wake.
        Assert.Equal(["Street:Awake", "Street:OnEnable"], journal);
    }
}
