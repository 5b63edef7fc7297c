using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The keys' and gamepad's way through a scene's screens: the navigator, and the focus frame,
/// four gold corners outlined in ink, on a layer above every other that never catches the pointer.
/// </summary>
internal static class FocusBuilder
{
    /// <summary>Above the adverts, whose skip button it frames too.</summary>
    public const int FrameOrder = 2000;

    // Each corner's arms, in art pixels along the control's edges.
    private const float ArmLength = 4f;

    private static readonly Vector2[] Corners = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)];

    /// <summary>In the restaurant <paramref name="yieldsToRunningClock"/>: the running day's moves belong to the cook's selection.</summary>
    public static FocusNavigator Build(World w, bool yieldsToRunningClock)
    {
        var layer = Layer(w, null, "Focus Canvas", FrameOrder, shown: true);
        layer.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var frame = Element(w, layer.Transform, "Focus Frame", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        frame.Pivot = Vector2.Zero;
        var look = layer.GameObject.AddComponent<FocusFrame>();
        look.frame = frame;
        look.color = MenuParts.Gold;
        look.heldColor = MenuParts.Cream;
        // The ink first, so the gold lies on it with one pixel of ink around.
        foreach (var corner in Corners)
        {
            Arms(w, frame.Transform, corner, Ink, ArmLength + 2f, 3f, Outward(corner));
        }
        look.bars = [.. Corners.SelectMany(corner => Arms(w, frame.Transform, corner, MenuParts.Gold, ArmLength, 1f, Vector2.Zero))];
        frame.GameObject.SetActive(false);

        var navigator = layer.GameObject.AddComponent<FocusNavigator>();
        navigator.yieldsToRunningClock = yieldsToRunningClock;
        look.navigator = navigator;
        return navigator;
    }

    private static Vector2 Outward(Vector2 corner) => new(corner.X == 0f ? -1f : 1f, corner.Y == 0f ? -1f : 1f);

    // The two arms of one corner, reaching inwards along its edges from the corner.
    private static Image[] Arms(World w, Transform frame, Vector2 corner, Color color, float length, float thickness, Vector2 offset) =>
    [
        Bar(w, frame, corner, color, new Vector2(length, thickness), offset),
        Bar(w, frame, corner, color, new Vector2(thickness, length), offset),
    ];

    private static Image Bar(World w, Transform frame, Vector2 corner, Color color, Vector2 size, Vector2 offset)
    {
        var rect = Element(w, frame, "Focus Corner", corner, offset, size);
        rect.Pivot = corner;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
