/*
 * Checks when overlapping colliders report Enter, Stay and Exit, and to which objects. Listen puts
 * a TriggerLog on a collider's object and points it at the one list shared by the test, so the
 * list shows the order of reports across objects. Tests then advance the host by frames of exactly
 * one fixed step, which makes one frame equal one physics step. Reports come in pairs, one line
 * for each side, and a side that cannot hear leaves its line out.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Physics;

[Collection(SceneCollection.Name)]
public sealed class TriggerTests : IDisposable
{
    private const float FixedFrame = GameClock.FixedDeltaTime;
    private readonly HeadlessHost host = new(new SceneRegistry());
    private readonly List<string> lines = [];

    private World World => host.World;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_collider_moving_through_a_trigger_gives_one_enter_stays_and_one_exit_to_both_objects()
    {
        Listen(Shapes.Box(World, "area", Vector2.Zero, new Vector2(2, 2), trigger: true));
        var mover = Listen(Shapes.Circle(World, "mover", new Vector2(-3.05f, 0), 0.5f));
        mover.GameObject.AddComponent<FixedMover>().Step = new Vector2(0.1f, 0);
        // A second log on the same object writes to the same list but is disabled. If disabled
        // behaviours heard reports, each mover line would appear twice.
        var deaf = mover.GameObject.AddComponent<TriggerLog>();
        deaf.Lines = lines;
        deaf.Enabled = false;

        // One fixed step a frame; the mover overlaps (|x| < 1.5) from step 16 to step 45.
        host.Step(60, FixedFrame);

        var expected = new List<string> { "area Enter mover", "mover Enter area" };
        // The mover's x after step n is -3.05 + 0.1n. Step 15 gives -1.55 and step 16 gives -1.45,
        // so Enter falls in step 16; step 45 gives 1.45 and step 46 gives 1.55, so Exit falls in
        // step 46. The odd 0.05 keeps positions off the limit of 1.5, where rounding could shift a
        // report by a step.
        for (var step = 17; step <= 45; step++)
        {
            expected.AddRange(["area Stay mover", "mover Stay area"]);
        }
        expected.AddRange(["area Exit mover", "mover Exit area"]);
        Assert.Equal(expected, lines);
    }

    /// <summary>
    /// The object whose collider was enabled first hears first, even in the second row, where only
    /// the other collider is a trigger.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, false, false)] // two solid colliders report nothing
    [InlineData(true, false, true, false)] // nor do two colliders of one object
    public void Overlaps_are_reported_for_pairs_with_a_trigger_on_different_objects(bool firstIsTrigger, bool secondIsTrigger, bool sameObject, bool reported)
    {
        var first = Listen(Shapes.Box(World, "first", Vector2.Zero, Vector2.One, trigger: firstIsTrigger));
        // In the same-object case Listen is not called again, since the first call already gave
        // that object its log.
        var second = sameObject ? first.GameObject.AddComponent<CircleCollider2D>() : Listen(Shapes.Circle(World, "second", new Vector2(0.5f, 0), 0.5f));
        second.IsTrigger = secondIsTrigger;

        host.Step(1, FixedFrame);

        Assert.Equal(reported ? ["first Enter second", "second Enter first"] : [], lines);
    }

    public enum Ending
    {
        DisableMover,
        DeactivateMover,
        DeactivateMoverParent,
        DestroyMover,
        DisableArea,
        MoveAway,
    }

    [Theory]
    [InlineData(Ending.DisableMover, "area Exit mover,mover Exit area")]
    [InlineData(Ending.DeactivateMover, "area Exit mover")]
    [InlineData(Ending.DeactivateMoverParent, "area Exit mover")]
    [InlineData(Ending.DestroyMover, "area Exit mover")]
    [InlineData(Ending.DisableArea, "area Exit mover,mover Exit area")]
    [InlineData(Ending.MoveAway, "area Exit mover,mover Exit area")]
    public void Every_way_of_leaving_ends_the_overlap_with_one_exit(Ending ending, string exits)
    {
        var area = Listen(Shapes.Box(World, "area", Vector2.Zero, new Vector2(2, 2), trigger: true));
        var parent = World.CreateObject("parent");
        var mover = Listen(Shapes.Circle(World, "mover", Vector2.Zero, 0.5f));
        mover.Transform.SetParent(parent.Transform);
        // Three steps give one Enter and two Stays; clearing them leaves only what the ending
        // causes.
        host.Step(3, FixedFrame);
        lines.Clear();

        switch (ending)
        {
            case Ending.DisableMover:
                mover.Enabled = false;
                break;
            case Ending.DeactivateMover:
                mover.GameObject.SetActive(false);
                break;
            case Ending.DeactivateMoverParent:
                parent.SetActive(false);
                break;
            case Ending.DestroyMover:
                World.Destroy(mover.GameObject);
                break;
            case Ending.DisableArea:
                area.Enabled = false;
                break;
            default:
                mover.Transform.SetPosition2D(new Vector2(10, 0));
                break;
        }
        // Several steps run after the ending, so a repeated Exit or a late Stay would show up as
        // an extra line.
        host.Step(3, FixedFrame);

        // An object that went inactive or was destroyed hears nothing itself.
        Assert.Equal(exits.Split(','), lines);
    }

    [Fact]
    public void Disabling_ends_the_overlap_at_once_and_enabling_begins_it_again()
    {
        Listen(Shapes.Box(World, "area", Vector2.Zero, new Vector2(2, 2), trigger: true));
        var mover = Listen(Shapes.Circle(World, "mover", Vector2.Zero, 0.5f));
        host.Step(1, FixedFrame);

        mover.Enabled = false;
        // No step has run since the collider was disabled, so the Exit reports are sent inside the
        // setter.
        Assert.Equal(["area Enter mover", "mover Enter area", "area Exit mover", "mover Exit area"], lines);

        lines.Clear();
        mover.Enabled = true;
        // Enabling sends nothing by itself: the first of the two steps gives Enter and the second
        // gives Stay. An Enter sent from the setter would leave two Stays here.
        host.Step(2, FixedFrame);
        Assert.Equal(["area Enter mover", "mover Enter area", "area Stay mover", "mover Stay area"], lines);
    }

    [Fact]
    public void Nothing_is_reported_about_a_pair_after_its_exit()
    {
        var first = Listen(Shapes.Box(World, "first", Vector2.Zero, new Vector2(2, 2), trigger: true));
        Listen(Shapes.Box(World, "second", Vector2.Zero, new Vector2(2, 2), trigger: true));
        var mover = Listen(Shapes.Circle(World, "mover", Vector2.Zero, 0.5f));
        // This adds a second enabled log to the mover, so each report the mover hears is written
        // twice. That is why one of its exits is counted as 2 below, while the exit heard by
        // second is counted as 1.
        mover.GameObject.AddComponent<TriggerLog>().Lines = lines;
        host.Step(1, FixedFrame);
        lines.Clear();
        // The callback runs in the middle of a round of Stay reports, right after the line is
        // written, and disables the mover while other reports of the same step may still be due.
        first.GetComponent<TriggerLog>()!.OnReport = (kind, other) =>
        {
            if (kind == "Stay" && other == mover)
            {
                other.Enabled = false;
            }
        };

        host.Step(1, FixedFrame);

        Assert.False(mover.Enabled);
        // The pair of the two boxes does not involve the mover, so its Stay must still arrive.
        Assert.Contains("second Stay first", lines);
        Assert.Equal(1, lines.Count(l => l == "second Exit mover"));
        Assert.Equal(2, lines.Count(l => l == "mover Exit first"));
        for (var i = 0; i < lines.Count; i++)
        {
            // Splitting at spaces gives exactly three parts because the object names hold no
            // spaces. After "mover Exit first", for example, no later line may read "mover Stay
            // first".
            if (lines[i].Split(' ') is [var self, "Exit", var other])
            {
                Assert.DoesNotContain($"{self} Stay {other}", lines.Skip(i + 1));
            }
        }
    }

    [Fact]
    public void No_physics_step_runs_while_the_game_clock_is_stopped()
    {
        Listen(Shapes.Box(World, "area", Vector2.Zero, new Vector2(2, 2), trigger: true));
        Listen(Shapes.Circle(World, "mover", Vector2.Zero, 0.5f));
        World.Clock.TimeScale = 0f;
        host.Step(10, FixedFrame);
        Assert.Empty(lines);

        World.Clock.TimeScale = 1f;
        host.Step(1, FixedFrame);
        // One step gives only Enter and no Stay, so the ten stopped frames left no saved-up time
        // to be worked off.
        Assert.Equal(["area Enter mover", "mover Enter area"], lines);
    }

    private T Listen<T>(T collider)
        where T : Collider2D
    {
        // One log per object is enough; a second would double its lines. The collider is returned
        // in its own type so that the call can wrap a Shapes call.
        if (collider.GetComponent<TriggerLog>() is null)
        {
            collider.GameObject.AddComponent<TriggerLog>().Lines = lines;
        }
        return collider;
    }
}
