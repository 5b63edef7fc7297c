using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Works the interface's focus by the four directions, Next, Previous and Confirm: Down, Right
/// and Next move it on in reading order, Up, Left and Previous back (the first press only shows
/// where it is), Confirm presses the focused control. A focused slider is taken hold of by
/// Confirm; while held, those moves step its value and Confirm lets go. Nothing while a control
/// waits for a key to bind.
/// </summary>
public sealed class FocusNavigator : Behaviour
{
    /// <summary>In the restaurant: while the day's clock runs, these actions steer the cook's selection instead.</summary>
    public bool yieldsToRunningClock;

    /// <summary>True while the running day has these actions; the focus is then neither moved nor shown.</summary>
    public bool IsYielding => yieldsToRunningClock && !World.Clock.IsStopped;

    protected override void Update()
    {
        if (KeyCapture.IsActive(World) || IsYielding)
        {
            return;
        }
        var bindings = PlayerBindings.Of(World);
        var input = World.Input;
        // A menu is a list: each direction steps along it.
        var next = bindings.IsPressed(input, RestaurantActions.Next) || bindings.IsPressed(input, RestaurantActions.Down) || bindings.IsPressed(input, RestaurantActions.Right);
        var previous = bindings.IsPressed(input, RestaurantActions.Previous) || bindings.IsPressed(input, RestaurantActions.Up) || bindings.IsPressed(input, RestaurantActions.Left);
        // Alt+Enter is the window's full screen.
        var confirm = bindings.IsPressed(input, RestaurantActions.Confirm) && !input.IsKeyHeld(Key.Alt);
        if (!next && !previous && !confirm)
        {
            return;
        }
        var focus = World.Graphics.Focus;
        var wasHighlighted = focus.IsHighlighted;
        focus.IsHighlighted = true;
        if (next != previous)
        {
            Move(focus, next ? 1 : -1, wasHighlighted);
        }
        if (confirm)
        {
            focus.Submit();
        }
    }

    private static void Move(InterfaceFocus focus, int direction, bool wasHighlighted)
    {
        focus.Refresh();
        if (focus.IsAdjusting)
        {
            focus.Adjust(direction);
        }
        else if (wasHighlighted)
        {
            if (direction > 0)
            {
                focus.MoveNext();
            }
            else
            {
                focus.MovePrevious();
            }
        }
    }
}
