/*
 * Feeds a pad tracker hand-made frames and checks the button events, held buttons and change flag
 * that come back. One tracker serves a whole test and carries its state from frame to frame, so
 * the order of the Frame calls is part of each case. Frame fills a new snapshot each time, and
 * Events turns its events into text such as "+A -DPadDown".
 */
using System.Numerics;
using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Desktop;

public sealed class PadTrackerTests
{
    private readonly PadTracker pad = new();

    private (InputSnapshot Snapshot, bool Changed) Frame(bool connected, Vector2 stick = default, params PadButton[] down)
    {
        var snapshot = new InputSnapshot();
        var changed = pad.Update(snapshot, connected, down, stick);
        return (snapshot, changed);
    }

    private static string Events(InputSnapshot snapshot) =>
        string.Join(" ", snapshot.Events.ToArray().Select(e => (e.Kind == InputEventKind.PadButtonDown ? "+" : "-") + e.PadButton));

    [Fact]
    public void Buttons_go_down_once_stay_held_and_come_up_and_a_pad_pulled_out_lets_go_of_all_it_held()
    {
        var plugged = Frame(connected: true, default, PadButton.A);
        Assert.True(plugged.Changed);
        Assert.Equal("+A", Events(plugged.Snapshot));

        var held = Frame(connected: true, new Vector2(0.9f, 0f), PadButton.A, PadButton.DPadDown).Snapshot;
        Assert.Equal("+DPadDown +StickRight", Events(held));
        Assert.True(held.IsPadButtonHeld(PadButton.A) && !held.IsPadButtonPressed(PadButton.A));

        // A and the stick are still passed as down, to show that the lost connection outranks
        // them.
        var pulled = Frame(connected: false, new Vector2(0.9f, 0f), PadButton.A);
        Assert.True(pulled.Changed);
        Assert.False(pulled.Snapshot.PadConnected);
        // Sorted before comparing, so the order of the releases is left open.
        Assert.Equal(["-A", "-DPadDown", "-StickRight"], Events(pulled.Snapshot).Split(' ').Order());
        Assert.DoesNotContain(Enum.GetValues<PadButton>(), pulled.Snapshot.IsPadButtonHeld);

        var away = Frame(connected: false);
        Assert.Equal(("", false), (Events(away.Snapshot), away.Changed));
        // Plugged in again with the button already down: a fresh press.
        Assert.Equal("+A", Events(Frame(connected: true, default, PadButton.A).Snapshot));
    }

    /// <summary>The stick's x over frames, and whether the stick counts as pushed right in each.</summary>
    [Theory]
    [InlineData("0.4 0.6 0.4 0.31 0.29 0.45 0.55", "- + + + - - +")]
    [InlineData("-0.6 0.6", "- +")]
    [InlineData("0.5 0.51", "- +")]
    public void The_stick_goes_down_past_half_way_and_comes_up_only_near_the_middle(string xs, string rights)
    {
        // In the first case the stick goes down at 0.6, stays down at 0.31, comes up at 0.29 and
        // is not down again at 0.45, since only a value past 0.5 presses it.
        var seen = xs.Split(' ').Select(x =>
            Frame(connected: true, new Vector2(float.Parse(x, System.Globalization.CultureInfo.InvariantCulture), 0f)).Snapshot.IsPadButtonHeld(PadButton.StickRight) ? "+" : "-");
        Assert.Equal(rights, string.Join(" ", seen));
    }

    [Fact]
    public void A_diagonal_push_goes_down_only_the_stronger_way()
    {
        // Both axes are past half way, but 0.7 beats 0.6; negative y is up.
        var snapshot = Frame(connected: true, new Vector2(0.6f, -0.7f)).Snapshot;
        Assert.Equal("+StickUp", Events(snapshot));
    }
}
