/*
 * Pins down the order in which behaviours are created, started and updated within a frame. Probes
 * write "name:Step" into a journal, and each test clears it, acts, and compares the whole list, so
 * an extra or misplaced step fails too. The journal is also held in a static member of Probe, and
 * sharing one xUnit collection keeps the classes in it from running at the same time and mixing
 * their lines.
 */
using System.Collections;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Platform;

[Collection(SceneCollection.Name)]
public sealed class FrameOrderTests
{
    private readonly List<string> journal = Probe.SharedJournal = [];

    [Fact]
    public void Creation_steps_run_after_the_builder_and_at_once_at_run_time_and_Start_waits_for_a_frame()
    {
        GameObject? sleeper = null;
        var scenes = new SceneRegistry().Register("Scene", w =>
        {
            AddProbe(w, "built");
            journal.Add("builder done");
            sleeper = w.CreateObject("sleeper");
            // The object is switched off before its probe is added, which holds back Awake and
            // OnEnable until it is activated.
            sleeper.SetActive(false);
            AddProbe(sleeper);
        });
        using var host = new HeadlessHost(scenes);
        host.LoadScene("Scene");
        Assert.Equal(["builder done", "built:Awake", "built:OnEnable"], journal);

        journal.Clear();
        AddProbe(host.World, "added");
        Assert.Equal(["added:Awake", "added:OnEnable"], journal);

        journal.Clear();
        sleeper!.SetActive(true);
        Assert.Equal(["sleeper:Awake", "sleeper:OnEnable"], journal);

        journal.Clear();
        // A frame of 0.01 is too short to fill a fixed step, so no FixedUpdate is listed. The
        // sleeper's probe is older than "added" but comes after it, as the order follows
        // activation.
        host.Step(1, 0.01f);
        Assert.Equal(["built:Start", "added:Start", "sleeper:Start", "built:Update", "added:Update", "sleeper:Update", "built:LateUpdate", "added:LateUpdate", "sleeper:LateUpdate"], journal);
    }

    [Fact]
    public void A_frame_runs_starts_fixed_steps_updates_frame_waits_late_updates_then_end_of_frame_waits()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var first = AddProbe(host.World, "a");
        var second = AddProbe(host.World, "b");
        first.AtStart = () =>
        {
            first.StartCoroutine(Routine("next", null));
            first.StartCoroutine(Routine("eof", Wait.EndOfFrame));
        };
        // Made during an Update: no step of its own before the next frame's Start.
        first.AtUpdate = () =>
        {
            if (host.World.Clock.FrameCount == 1)
            {
                AddProbe(host.World, "late");
            }
        };
        second.AtLateUpdate = () =>
        {
            if (host.World.Clock.FrameCount == 1)
            {
                second.StartCoroutine(Routine("eof-from-late", Wait.EndOfFrame));
            }
        };
        // Drops the Awake and OnEnable lines of the two probes, so the list starts with the first
        // frame.
        journal.Clear();

        // In frame 1 "late" gets only its creation steps. The end-of-frame wait begun in
        // LateUpdate still ends in that frame, while the null wait begun in Start ends in frame 2,
        // between the updates and the late updates.
        host.Step(2, GameClock.FixedDeltaTime);

        Assert.Equal(
        [
            "a:Start", "b:Start", "a:FixedUpdate", "b:FixedUpdate", "a:Update", "late:Awake", "late:OnEnable", "b:Update",
            "a:LateUpdate", "b:LateUpdate", "eof", "eof-from-late",
            "late:Start", "a:FixedUpdate", "b:FixedUpdate", "late:FixedUpdate", "a:Update", "b:Update", "late:Update",
            "next", "a:LateUpdate", "b:LateUpdate", "late:LateUpdate",
        ],
            journal);
    }

    [Fact]
    public void A_behaviour_enabled_late_starts_before_its_first_update_and_a_disabled_one_never_starts()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var idle = AddProbe(host.World, "idle");
        idle.Enabled = false;
        host.Step(2, GameClock.FixedDeltaTime);
        Assert.DoesNotContain("idle:Start", journal);

        journal.Clear();
        idle.Enabled = true;
        host.Step(1, GameClock.FixedDeltaTime);
        // Awake is missing because it ran when the probe was added, before it was disabled.
        Assert.Equal(["idle:OnEnable", "idle:Start", "idle:FixedUpdate", "idle:Update", "idle:LateUpdate"], journal);
    }

    /// <summary>
    /// Waits once and then writes its name, so the line's place in the journal shows when the wait
    /// ended.
    /// </summary>
    private IEnumerator Routine(string name, object? wait)
    {
        yield return wait;
        journal.Add(name);
    }

    private Probe AddProbe(World world, string name) => AddProbe(world.CreateObject(name));

    private static Probe AddProbe(GameObject go) => go.AddComponent<Probe>();
}
