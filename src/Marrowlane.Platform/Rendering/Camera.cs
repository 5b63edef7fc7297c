using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// An orthographic camera looking down the z axis at its object's position. It shows
/// <see cref="OrthographicSize"/> world units above and below its centre, inside
/// <see cref="Viewport"/>, a rectangle of screen pixels (the whole screen unless a
/// pixel-perfect camera letterboxes it).
/// </summary>
public class Camera : Behaviour
{
    /// <summary>The tag of the camera that draws the world and turns taps into world points.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the view's height, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The colour behind everything, as 0xRRGGBBAA.</summary>
    public uint BackgroundColor { get; set; } = 0x000000FF;

    /// <summary>Where on the screen the camera draws, in pixels from the top left; null for the whole screen.</summary>
    public Rect? ViewportOverride { get; set; }

    /// <summary>The screen rectangle the camera draws into.</summary>
    public Rect Viewport => ViewportOverride ?? new Rect(0, 0, World.Screen.Width, World.Screen.Height);

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / Viewport.Height;

    /// <summary>The world rectangle in view.</summary>
    public Rect ViewRect
    {
        get
        {
            var viewport = Viewport;
            var size = new Vector2(viewport.Width, viewport.Height) * UnitsPerPixel;
            return Rect.FromCenter(Transform.Position2D, size);
        }
    }

    /// <summary>A screen pixel position (top-left origin) as a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var viewport = Viewport;
        var upp = UnitsPerPixel;
        var centre = viewport.Center;
        var position = Transform.Position2D;
        return new Vector2(position.X + ((screen.X - centre.X) * upp), position.Y - ((screen.Y - centre.Y) * upp));
    }

    /// <summary>A world point as a screen pixel position (top-left origin).</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var viewport = Viewport;
        var upp = UnitsPerPixel;
        var centre = viewport.Center;
        var position = Transform.Position2D;
        return new Vector2(centre.X + ((world.X - position.X) / upp), centre.Y - ((world.Y - position.Y) / upp));
    }

    /// <summary>True when a screen position falls inside the viewport.</summary>
    public bool IsInViewport(Vector2 screen) => Viewport.Contains(screen);
}
