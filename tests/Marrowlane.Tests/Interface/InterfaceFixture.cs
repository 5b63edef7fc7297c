using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Interface;

/// <summary>Builds overlay canvases and elements on a 540x960 headless screen.</summary>
internal static class InterfaceFixture
{
    public static Canvas Canvas(World world, string name = "Canvas", int sortingOrder = 0, float scale = 1f)
    {
        var canvas = world.CreateObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.ScaleFactor = scale;
        return canvas;
    }

    /// <summary>An element anchored at its parent's lower left, pivot lower left, at a position and size.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = parent.GameObject.World.CreateObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static T Control<T>(Transform parent, string name, Vector2 position, Vector2 size)
        where T : Behaviour, new()
    {
        var rect = Element(parent, name, position, size);
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<T>();
    }

    /// <summary>A screen point (top-left origin) for a canvas point (lower-left origin) at scale 1 on a 960-high screen.</summary>
    public static Vector2 Screen(float x, float y) => new(x, 960f - y);
}
