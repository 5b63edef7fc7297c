using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// The control the keys or a gamepad work. It moves among the controls a click could press now:
/// interactable, on the screen, and the topmost thing that catches the pointer at their centre,
/// so a card in front hides the controls behind it. They come in reading order, top to bottom and
/// then left to right, taken from their rectangles on the screen each time, so controls shown
/// later join by themselves. When the focused control drops out, the focus goes to its nearest
/// neighbour in its row on the same screen, else the next one after it; when its whole screen went (a card opened in front, a screen closed), to the
/// first control of what shows now (or the one marked <see cref="Selectable.IsFocusedFirst"/>), and back to the control it left once that can be pressed again.
/// </summary>
public sealed class InterfaceFocus
{
    // The focused controls whose screens were covered, newest last, to come back to.
    private const int RememberedScreens = 8;

    private static readonly Comparison<(Selectable Control, Rect Rect)> TopThenLeft = (a, b) =>
        a.Rect.Center.Y != b.Rect.Center.Y ? a.Rect.Center.Y.CompareTo(b.Rect.Center.Y) : a.Rect.Center.X.CompareTo(b.Rect.Center.X);

    private static readonly IComparer<(Selectable Control, Rect Rect)> LeftToRight =
        Comparer<(Selectable Control, Rect Rect)>.Create((a, b) => a.Rect.Center.X.CompareTo(b.Rect.Center.X));

    private readonly World world;
    private readonly List<Selectable> controls = [];
    private readonly List<(Selectable Control, Rect Rect)> previous = [];
    private readonly List<Selectable> covered = [];
    private readonly List<(Selectable Control, Rect Rect)> placed = [];
    private readonly List<Canvas> canvases = [];
    private readonly List<RectTransform> elements = [];

    internal InterfaceFocus(World world) => this.world = world;

    /// <summary>The focused control; null while nothing can be pressed.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>
    /// Whether the focus is shown: set by whoever moves it by key or pad, cleared when the pointer
    /// goes down. Hidden, the focus still keeps its control.
    /// </summary>
    public bool IsHighlighted { get; set; }

    /// <summary>True while the focused slider is held, so moving steps its value instead of the focus.</summary>
    public bool IsAdjusting { get; private set; }

    /// <summary>The controls that can be pressed, in reading order, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<Selectable> Controls => controls;

    /// <summary>Finds the controls that can be pressed now and settles the focus among them.</summary>
    public void Refresh()
    {
        previous.Clear();
        previous.AddRange(placed);
        CollectControls();
        if (Focused is not null && controls.Contains(Focused))
        {
            return;
        }
        IsAdjusting = false;
        if (Focused is not null && NeighbourOnSameScreen(Focused) is { } neighbour)
        {
            Focused = neighbour;
            return;
        }
        if (Focused is { IsDestroyed: false } left && !covered.Contains(left))
        {
            covered.Add(left);
            if (covered.Count > RememberedScreens)
            {
                covered.RemoveAt(0);
            }
        }
        covered.RemoveAll(c => c.IsDestroyed);
        for (var i = covered.Count - 1; i >= 0; i--)
        {
            if (controls.Contains(covered[i]))
            {
                Focused = covered[i];
                covered.RemoveRange(i, covered.Count - i);
                return;
            }
        }
        Focused = controls.Find(c => c.IsFocusedFirst) ?? (controls.Count > 0 ? controls[0] : null);
    }

    /// <summary>Focuses the next control in reading order, the first after the last.</summary>
    public void MoveNext() => Move(1);

    /// <summary>Focuses the previous control in reading order, the last before the first.</summary>
    public void MovePrevious() => Move(-1);

    /// <summary>
    /// Presses the focused control as a click would: a button clicks, a toggle flips. A slider is
    /// taken hold of instead, or let go when held (<see cref="IsAdjusting"/>).
    /// </summary>
    public void Submit()
    {
        Refresh();
        if (Focused is Slider)
        {
            IsAdjusting = !IsAdjusting;
            return;
        }
        Focused?.Submit();
    }

    /// <summary>Steps the held slider by <paramref name="steps"/> (<see cref="Slider.Step"/>); nothing when none is held.</summary>
    public void Adjust(int steps)
    {
        Refresh();
        if (IsAdjusting && Focused is Slider slider)
        {
            slider.Step(steps);
        }
    }

    private void Move(int direction)
    {
        Refresh();
        IsAdjusting = false;
        if (controls.Count == 0)
        {
            return;
        }
        var index = Focused is null ? -1 : controls.IndexOf(Focused);
        index = index < 0 ? (direction > 0 ? 0 : controls.Count - 1) : (index + direction + controls.Count) % controls.Count;
        Focused = controls[index];
    }

    // While its screen still shows (a control of the last look is still there): the nearest in the
    // row of the one that dropped out, else the first in a later row, else the last before. A week
    // arrow that locks itself hands on to the other arrow, the tutorial's last arrow to Start.
    private Selectable? NeighbourOnSameScreen(Selectable left)
    {
        var at = previous.FindIndex(p => p.Control == left);
        if (at < 0 || !previous.Exists(p => controls.Contains(p.Control)))
        {
            return null;
        }
        var rect = previous[at].Rect;
        Selectable? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var (control, r) in placed)
        {
            var distance = Math.Abs(r.Center.X - rect.Center.X);
            if (Math.Abs(r.Center.Y - rect.Center.Y) <= rect.Height / 2f && distance < nearestDistance)
            {
                (nearest, nearestDistance) = (control, distance);
            }
        }
        return nearest
            ?? placed.Find(p => p.Rect.Center.Y > rect.Center.Y).Control
            ?? placed[^1].Control;
    }

    private void CollectControls()
    {
        controls.Clear();
        placed.Clear();
        if (world.Graphics.InterfaceInput is not { } pointer)
        {
            return;
        }
        world.Graphics.GetCanvasOrder(canvases);
        foreach (var canvas in canvases)
        {
            if (canvas.Region != CanvasRegion.Screen || !canvas.IsActiveAndEnabled)
            {
                continue;
            }
            canvas.GetElements(elements);
            foreach (var element in elements)
            {
                if (element.GetComponent<Selectable>() is { IsInteractable: true } control
                    && element.ScreenRect is { Width: > 0f, Height: > 0f } rect
                    && IsOnScreen(rect.Center)
                    && pointer.FindHit(rect.Center)?.GetComponentInParent<Selectable>() == control)
                {
                    placed.Add((control, rect));
                }
            }
        }
        SortInReadingOrder();
        foreach (var (control, _) in placed)
        {
            controls.Add(control);
        }
    }

    private bool IsOnScreen(Vector2 point) =>
        point.X >= 0f && point.Y >= 0f && point.X < world.Screen.Width && point.Y < world.Screen.Height;

    // Rows first: controls whose centres lie within half the height of a row's first control
    // from its centre share its row, and a row reads from left to right.
    private void SortInReadingOrder()
    {
        placed.Sort(TopThenLeft);
        var start = 0;
        while (start < placed.Count)
        {
            var first = placed[start].Rect;
            var end = start + 1;
            while (end < placed.Count && placed[end].Rect.Center.Y - first.Center.Y <= first.Height / 2f)
            {
                end++;
            }
            placed.Sort(start, end - start, LeftToRight);
            start = end;
        }
    }
}
