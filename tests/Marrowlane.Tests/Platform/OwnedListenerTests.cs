/*
 * Checks that a listener tied to an owning component hears an event only while that owner is
 * enabled, and leaves the list when the owner ends. The constructor loads a scene of three
 * hearers, created in the order keeper, first, second, which all write to one journal, so the
 * journal shows the order of delivery across owners. Tests change an owner, raise the static
 * Hearer.Announced and compare the journal. Because that event is static, the exact counts here
 * rely on disposing the host to leave no listener behind for the next test.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Platform;

[Collection(SceneCollection.Name)]
public sealed class OwnedListenerTests : IDisposable
{
    private readonly List<string> journal = [];
    private readonly HeadlessHost host;
    private readonly Hearer first;
    private readonly Hearer second;
    private readonly Hearer keeper;

    public OwnedListenerTests()
    {
        var scenes = new SceneRegistry()
            .Register("Room", w =>
            {
                // Created first so that it hears first, and kept alive so that one listener
                // outlasts the unloading of Room.
                var kept = AddHearer(w, "keeper");
                World.DontDestroyOnLoad(kept.GameObject);
                AddHearer(w, "first");
                AddHearer(w, "second");
            })
            .Register("Hall", _ => { });
        host = new HeadlessHost(scenes);
        host.LoadScene("Room").Step();
        // The builder runs inside LoadScene, so the hearers can be looked up only after it.
        keeper = Find("keeper");
        first = Find("first");
        second = Find("second");
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(OwnerEndings.All), MemberType = typeof(OwnerEndings))]
    public void A_listener_is_dropped_with_its_owner_at_once(string ending)
    {
        // Only "scene unloaded" steps the host inside End, because a load is carried out by a
        // step; the other endings act within the call.
        OwnerEndings.End(host, first, ending);

        // No step in between: a destroyed owner hears nothing even before its frame ends.
        Hearer.Announced.Raise(null, "news");

        // Unloading Room destroys second as well, leaving keeper alone (count 1); every other
        // ending leaves keeper and second (count 2).
        string[] heard = ending == "scene unloaded" ? ["keeper heard news"] : ["keeper heard news", "second heard news"];
        Assert.Equal(heard, journal);
        Assert.Equal(heard.Length, Hearer.Announced.Count);
    }

    [Fact]
    public void An_owner_enabled_again_listens_again_once_and_in_its_new_place()
    {
        // Enabling again joins the end of the list: after first the order is keeper, second,
        // first, and after second it is keeper, first, second. Second goes round twice, so a
        // leftover registration would show up as a repeated line.
        first.Enabled = false;
        first.Enabled = true;
        second.GameObject.SetActive(false);
        second.GameObject.SetActive(true);
        second.GameObject.SetActive(false);
        second.GameObject.SetActive(true);

        Hearer.Announced.Raise(null, "news");

        Assert.Equal(["keeper heard news", "first heard news", "second heard news"], journal);
    }

    [Fact]
    public void A_raise_keeps_the_list_it_began_with_but_passes_over_an_owner_disabled_during_it()
    {
        EventHandler<string> plain = (_, what) => journal.Add($"plain heard {what}");
        EventHandler<string> late = (_, what) => journal.Add($"late heard {what}");
        Hearer.Announced.Add(plain);
        // Keeper is first in line, so its hook changes the list while first, second and plain are
        // still to be reached.
        keeper.AtHearing = what =>
        {
            if (what == "first news")
            {
                // The three changes differ in effect: first is skipped at once, plain still hears
                // this raise though removed, and late hears only the next one.
                first.Enabled = false;
                Hearer.Announced.Remove(plain);
                Hearer.Announced.Add(late);
            }
        };

        Hearer.Announced.Raise(null, "first news");
        Hearer.Announced.Raise(null, "second news");

        Assert.Equal(
        [
            "keeper heard first news", "second heard first news", "plain heard first news",
            "keeper heard second news", "second heard second news", "late heard second news",
        ], journal);
    }

    [Fact]
    public void An_owner_does_not_hear_what_is_raised_during_its_own_disable()
    {
        first.AtDisable = () => Hearer.Announced.Raise(first, "first leaves");
        second.AtHearing = what =>
        {
            // The echo comes back to this same hook, so without the check it would raise itself
            // without end.
            if (what == "first leaves")
            {
                Hearer.Announced.Raise(second, "echo");
            }
        };

        first.Enabled = false;

        Assert.Equal(["keeper heard first leaves", "second heard first leaves", "keeper heard echo", "second heard echo"], journal);
    }

    [Fact]
    public void An_owner_that_could_never_be_dropped_is_refused()
    {
        first.Enabled = false;
        second.GameObject.SetActive(false);
        // Destroyed below, to cover an owner that is gone besides one disabled and one on an
        // inactive object.
        var gone = host.World.CreateObject("gone").AddComponent<Ticker>();
        host.World.Destroy(gone);

        var disabled = Assert.Throws<InvalidOperationException>(() => Hearer.Announced.Listen(first, (_, _) => { }));
        Assert.Contains("first (Hearer)", disabled.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => Hearer.Announced.Listen(second, (_, _) => { }));
        Assert.Throws<InvalidOperationException>(() => Hearer.Announced.Listen(gone, (_, _) => { }));
        // Keeper is enabled, so the missing handler is the only ground for refusal.
        Assert.Throws<ArgumentNullException>(() => Hearer.Announced.Listen(keeper, null!));
        // Only keeper's own listener is left: first and second lost theirs when switched off, and
        // the refused calls added nothing.
        Assert.Equal(1, Hearer.Announced.Count);
    }

    [Fact]
    public void A_control_listener_is_dropped_with_its_owner_like_any_other()
    {
        var clicks = new InterfaceEvent();
        // Second must register before first, so that its handler disables first before first's
        // turn in the same click.
        clicks.Listen(second, () =>
        {
            journal.Add("second clicked");
            first.Enabled = false;
        });
        clicks.Listen(first, () => journal.Add("first clicked"));
        clicks.AddListener(() => journal.Add("plain clicked"));

        clicks.Invoke(host.World);
        second.Enabled = false;
        clicks.Invoke(host.World);

        // The first click gives second and plain, the second click plain alone; first is never
        // heard.
        Assert.Equal(["second clicked", "plain clicked", "plain clicked"], journal);
        Assert.Equal(1, clicks.ListenerCount);
    }

    private Hearer AddHearer(World w, string name)
    {
        var hearer = w.CreateObject(name).AddComponent<Hearer>();
        hearer.Journal = journal;
        return hearer;
    }

    private Hearer Find(string name) => host.World.Objects.First(o => o.Name == name).GetComponent<Hearer>()!;
}
