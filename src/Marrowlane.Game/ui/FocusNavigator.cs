using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Works the interface's focus by the Next, Previous and Confirm actions: Next and Previous move
/// it in reading order (the first press only shows where it is), Confirm presses the focused
/// control. A focused slider is taken hold of by Confirm; while held, Next and Previous step its
/// value and Confirm lets go. Nothing while a control waits for a key to bind.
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
        var next = bindings.IsPressed(input, RestaurantActions.Next);
        var previous = bindings.IsPressed(input, RestaurantActions.Previous);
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
