using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Four corner marks around the figure the <see cref="FigureSelection"/> has picked, a pixel clear
/// of it, shown while the pick is and the clock runs. A customer place is framed where its
/// customer stands to be served, so the frame keeps still while customers come and go; a station
/// or a worker is framed where it is drawn, and the frame follows a worker about.
/// </summary>
public sealed class SelectionFrame : Behaviour
{
    public FigureSelection? selection;

    /// <summary>The marks, in the order top left, top right, bottom left, bottom right; each drawn as the top-left one, mirrored.</summary>
    public SpriteRenderer[] corners = [];

    public float margin;

    protected override void LateUpdate()
    {
        var target = World.Clock.IsStopped ? null : selection?.Selected;
        foreach (var corner in corners)
        {
            corner.Enabled = target is not null;
        }
        if (target is null || corners.Length != 4)
        {
            return;
        }
        var area = AreaOf(target);
        var min = area.Min - new Vector2(margin);
        var max = area.Max + new Vector2(margin);
        corners[0].Transform.SetPosition2D(new Vector2(min.X, max.Y));
        corners[1].Transform.SetPosition2D(max);
        corners[2].Transform.SetPosition2D(min);
        corners[3].Transform.SetPosition2D(new Vector2(max.X, min.Y));
    }

    private static Rect AreaOf(InteractionTrigger target)
    {
        if (target.GetComponent<CustomerController>() is { } customer && customer.CharacterController.GetSpriteRenderer() is { } figure)
        {
            var drawn = figure.Bounds;
            var shift = customer.CharacterController.EnterTarget - figure.Transform.Position2D;
            return drawn with { X = drawn.X + shift.X, Y = drawn.Y + shift.Y };
        }
        return target.GetComponent<SpriteRenderer>()?.Bounds ?? new Rect(target.Transform.Position2D.X, target.Transform.Position2D.Y, 0f, 0f);
    }
}
