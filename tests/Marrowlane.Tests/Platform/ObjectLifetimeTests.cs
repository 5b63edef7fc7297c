/*
 * Checks what stops, and when, as objects are deactivated, destroyed or cloned. Routines, timed
 * calls and probes write to one journal, which is also the static journal of Probe, so their order
 * can be compared. Tests run a first phase to get work going, clear the journal, and then look
 * only at what the change under test leaves behind.
 */
using System.Collections;
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Platform;

[Collection(SceneCollection.Name)]
public sealed class ObjectLifetimeTests : IDisposable
{
    private readonly HeadlessHost host = new(new SceneRegistry());
    private readonly List<string> journal = Probe.SharedJournal = [];

    private World World => host.World;

    public void Dispose() => host.Dispose();

    public enum Switch
    {
        DeactivateObject,
        DeactivateParent,
        DisableBehaviour,
    }

    [Theory]
    [InlineData(Switch.DeactivateObject, false)]
    [InlineData(Switch.DeactivateParent, false)]
    [InlineData(Switch.DisableBehaviour, true)] // only its per-frame steps stop
    public void Deactivating_an_object_stops_its_routines_and_timed_calls_for_good(Switch how, bool keepsRunning)
    {
        var parent = World.CreateObject("parent");
        var ticker = World.CreateObject("ticker", parent.Transform).AddComponent<Ticker>();
        var routine = ticker.StartCoroutine(EveryFrame("tick"));
        ticker.InvokeRepeating(() => journal.Add("call"), 0f, 0.01f);
        // One frame gets the routine and the timed call going before the switch is thrown.
        host.Step();

        switch (how)
        {
            case Switch.DeactivateObject:
                ticker.GameObject.SetActive(false);
                break;
            case Switch.DeactivateParent:
                parent.SetActive(false);
                break;
            default:
                ticker.Enabled = false;
                break;
        }
        journal.Clear();
        host.Step(2);
        // All three switches are turned back on, whichever one was used. Work that was only paused
        // would resume in the next two frames and be counted.
        parent.SetActive(true);
        ticker.GameObject.SetActive(true);
        ticker.Enabled = true;
        host.Step(2);

        // EveryFrame loops for ever, so IsDone can become true only because the routine was
        // stopped.
        Assert.Equal(!keepsRunning, routine.IsDone);
        Assert.Equal(keepsRunning, ticker.IsInvoking());
        // The count of 4 is one tick for each frame in the two runs of two, which includes the
        // frames spent disabled.
        Assert.Equal(keepsRunning ? 4 : 0, journal.Count(j => j == "tick"));
        Assert.Equal(keepsRunning, journal.Contains("call"));
    }

    [Fact]
    public void A_routine_on_an_inactive_object_is_refused_with_a_warning()
    {
        var ticker = World.CreateObject("ticker").AddComponent<Ticker>();
        ticker.GameObject.SetActive(false);
        var routine = ticker.StartCoroutine(EveryFrame("tick"));
        Assert.True(routine.IsDone);
        Assert.True(host.Logged(LogLevel.Warning, "Routine not started: 'ticker' is inactive."));
        // EveryFrame writes before its first yield, so an empty journal shows that its body was
        // never entered.
        Assert.Empty(journal);
    }

    [Fact]
    public void A_destroyed_object_tests_absent_at_once_and_leaves_at_the_end_of_the_frame()
    {
        var doomed = World.CreateObject("doomed");
        doomed.Tag = "Doomed";
        var probe = doomed.AddComponent<Probe>();
        doomed.AddComponent<Linker>();
        World.CreateObject("child", doomed.Transform).AddComponent<Probe>();
        var killer = World.CreateObject("killer").AddComponent<Probe>();
        var seen = new List<string>();
        killer.AtUpdate = () =>
        {
            // The first frame is left alone so that the routine and the timed call can be seen
            // working before the object is destroyed in the second.
            if (World.Clock.FrameCount != 2)
            {
                return;
            }
            World.Destroy(doomed);
            // These checks run straight after Destroy within the same Update: lookups already miss
            // the object, while World.Objects still lists it.
            seen.Add($"alive {doomed.IsAlive()}, found {World.FindWithTag("Doomed") is not null}, component {doomed.GetComponent<Probe>() is not null}, first {World.FindFirst<Linker>() is not null}, in objects {World.Objects.Contains(doomed)}");
            // Starting a routine on the destroyed object must have no effect; a "too late" line
            // would break the exact list below.
            probe.StartCoroutine(EveryFrame("too late"));
        };
        // Its own routine and timed call stop with it, though its object lingers to the frame's end.
        probe.StartCoroutine(EveryFrame("doomed:tick"));
        probe.InvokeRepeating(() => journal.Add("doomed:call"), 0f, 0.001f);
        var endOfFrame = World.CreateObject("watcher").AddComponent<Ticker>();
        endOfFrame.StartCoroutine(AtEndOfFrames(() => journal.Add($"end of frame {World.Clock.FrameCount}, in objects {World.Objects.Contains(doomed)}")));
        host.Step();
        Assert.Contains("doomed:call", journal);
        journal.Clear();

        host.Step();

        Assert.Equal(["alive False, found False, component False, first False, in objects True"], seen);
        // The slice runs from the killer's update to the end of the journal, so a later tick, call
        // or LateUpdate from the doomed object would fail. End-of-frame waits finish before the
        // removal, and the parent is taken down before its child.
        Assert.Equal(["killer:Update", "killer:LateUpdate", "end of frame 2, in objects True", "doomed:OnDisable", "doomed:OnDestroy", "child:OnDisable", "child:OnDestroy"], journal[journal.IndexOf("killer:Update")..]);
        Assert.DoesNotContain(World.Objects, o => o.Name is "doomed" or "child");
    }

    [Fact]
    public void Instantiate_remaps_references_inside_the_tree_and_runs_the_creation_steps_inside_the_call()
    {
        var outside = World.CreateObject("outside");
        var holder = World.CreateObject("holder");
        holder.Transform.SetPosition2D(new Vector2(10, 0));
        var template = World.CreateObject("template");
        template.Transform.SetPosition2D(new Vector2(1, 2));
        var linker = template.AddComponent<Linker>();
        var child = World.CreateObject("slot", template.Transform);
        linker.Slot = child.AddComponent<Probe>();
        linker.SlotObject = child;
        linker.Outside = outside;
        linker.Slots = [linker.Slot];
        linker.SetSecret(7);
        // Removes the lines of the originals. The template's own Awake ran before Slot was set and
        // so wrote linked=False.
        journal.Clear();

        // Passing a component clones its whole object with the children and returns the matching
        // component of the clone.
        var clone = World.Instantiate(linker, holder.Transform);

        Assert.Equal(["template:Awake linked=True"], journal);
        // Lists are editor data too: the clone's probe writes to its own copy of the journal.
        Assert.Equal(["slot:Awake", "slot:OnEnable"], clone.Slot!.Journal[^2..]);
        Assert.NotSame(linker, clone);
        Assert.Same(clone.GameObject.Transform.GetChild(0).GameObject, clone.SlotObject);
        Assert.Same(clone.SlotObject!.GetComponent<Probe>(), clone.Slot);
        Assert.NotSame(linker.Slot.Journal, clone.Slot.Journal);
        Assert.Same(clone.Slot, Assert.Single(clone.Slots));
        Assert.NotSame(linker.Slots, clone.Slots);
        Assert.Same(outside, clone.Outside);
        // The value 7 is not carried over: Secret has a private setter, unlike the public fields,
        // which are copied.
        Assert.Equal(0, clone.Secret);
        // The clone keeps its local position (1, 2) under the holder at (10, 0), which gives (11,
        // 2) in the world.
        Assert.Equal(new Vector2(11, 2), clone.Transform.Position2D);
    }

    /// <summary>
    /// Writes first and then waits a frame, so each frame it runs in adds one line.
    /// </summary>
    private IEnumerator EveryFrame(string name)
    {
        while (true)
        {
            journal.Add(name);
            yield return null;
        }
    }

    private static IEnumerator AtEndOfFrames(Action note)
    {
        while (true)
        {
            // The wait comes before the note, so nothing is noted until the end of the frame is
            // reached.
            yield return Wait.EndOfFrame;
            note();
        }
    }

    private sealed class Linker : Behaviour
    {
        public Probe? Slot;

        public GameObject? SlotObject;

        public GameObject? Outside;

        public List<Probe> Slots = [];

        public int Secret { get; private set; }

        internal void SetSecret(int value) => Secret = value;

        // By its creation step a clone already points at its own parts.
        protected override void Awake() => Probe.SharedJournal?.Add($"{Name}:Awake linked={Slot?.Transform.Parent == Transform && Slot?.GameObject == SlotObject}");
    }
}
