/*
 * Checks the arithmetic that places interface elements and the notice they get when their size
 * changes. The first test builds a canvas, a panel and two children by hand in a bare World and
 * reads the rectangles without running a frame. The second runs a scene in a host and counts
 * notices through SizeWatcher, on a canvas that follows the screen and on an element of fixed
 * size.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Interface;

[Collection(SceneCollection.Name)]
public sealed class RectTransformTests
{
    private sealed class SizeWatcher : Behaviour
    {
        public int Changes;

        protected override void OnRectTransformDimensionsChange() => Changes++;
    }

    [Fact]
    public void Elements_lay_out_through_anchors_pivots_offsets_and_scale_of_their_parents()
    {
        using var world = new World(new SceneRegistry());
        var canvas = InterfaceFixture.Canvas(world, scale: 2f); // 270x480 canvas units
        var panel = world.CreateObject("Panel", canvas.Transform).AddComponent<RectTransform>();
        // The anchors take the top half, y 240 to 480 over the full 270 width; the negative size
        // then draws the edges in around the centre.
        panel.AnchorMin = new Vector2(0f, 0.5f);
        panel.AnchorMax = new Vector2(1f, 1f);
        panel.SizeDelta = new Vector2(-20f, -40f); // 10 in from left/right, 20 from top/bottom of the top half
        var icon = world.CreateObject("Icon", panel.Transform).AddComponent<RectTransform>();
        icon.AnchorMin = icon.AnchorMax = new Vector2(1f, 0f);
        icon.Pivot = new Vector2(1f, 0f);
        icon.SizeDelta = new Vector2(30f, 10f);
        // Measured from the panel's lower right corner at (260, 260): the right edge falls at 255
        // and the bottom at 265, so a width of 30 starts at 225.
        icon.AnchoredPosition = new Vector2(-5f, 5f);
        var fill = world.CreateObject("Fill", panel.Transform).AddComponent<RectTransform>();
        fill.Stretch();
        // Scaling works around the pivot, so a pivot on the left keeps that edge at 10 while the
        // width shrinks from 250 to 62.5.
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.Transform.LocalScale = new Vector3(0.25f, 1f, 1f);

        // In canvas units from the canvas's centre pivot: panel spans x 10..260, y 260..460 from the lower left.
        Assert.Equal(new Rect(10f - 135f, 260f - 240f, 250f, 200f), panel.CanvasRect);
        Assert.Equal(new Rect(225f - 135f, 265f - 240f, 30f, 10f), icon.CanvasRect);
        Assert.Equal(new Rect(10f - 135f, 260f - 240f, 62.5f, 200f), fill.CanvasRect);
        // On screen: doubled, and measured from the top.
        Assert.Equal(new Rect(20f, 960f - 920f, 500f, 400f), panel.ScreenRect);
    }

    [Fact]
    public void Size_changes_are_reported_on_first_layout_and_on_screen_changes_but_not_when_unchanged()
    {
        var scenes = new SceneRegistry().Register("Ui", w =>
        {
            var canvas = InterfaceFixture.Canvas(w);
            canvas.GameObject.AddComponent<SizeWatcher>();
            var fixedSize = InterfaceFixture.Element(canvas.Transform, "Fixed", Vector2.Zero, new Vector2(10f, 10f));
            fixedSize.GameObject.AddComponent<SizeWatcher>();
        });
        using var host = new HeadlessHost(scenes).LoadScene("Ui");
        var rootWatcher = host.World.FindFirst<Canvas>()!.GetComponent<SizeWatcher>()!;
        var fixedWatcher = host.World.Objects.Single(o => o.Name == "Fixed").GetComponent<SizeWatcher>()!;

        host.Step(3);
        Assert.Equal((1, 1), (rootWatcher.Changes, fixedWatcher.Changes));

        host.World.Screen.Resize(600, 1000);
        // The notices arrive within Resize, as no frame runs before the check. Going away and back
        // counts as two changes, 1 + 2 = 3, though the final size equals the first; the fixed
        // element stays at 1.
        host.World.Screen.Resize(540, 960);
        Assert.Equal((3, 1), (rootWatcher.Changes, fixedWatcher.Changes));

        host.Step(2);
        Assert.Equal(3, rootWatcher.Changes);
    }
}
