using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Lines up the active child elements left to right, a fixed step apart, and fits the background
/// to their number with the picture made for it (a bubble for one, two or three foods).
/// </summary>
public sealed class RowLayout : Behaviour
{
    public Vector2 firstPosition;
    public float step = 1f;
    public Image? background;
    public Sprite[] backgroundsByCount = [];

    protected override void LateUpdate()
    {
        var count = 0;
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = firstPosition + new Vector2(step * count, 0f);
                count++;
            }
        }
        if (background is null || count == 0 || backgroundsByCount.Length == 0)
        {
            return;
        }
        var sprite = backgroundsByCount[Math.Min(count, backgroundsByCount.Length) - 1];
        if (background.Sprite != sprite)
        {
            background.Sprite = sprite;
            background.RectTransform.SizeDelta = sprite.WorldSize;
        }
    }
}
