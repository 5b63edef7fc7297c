/*
 * Checks that a canvas placed in a side margin is measured against that margin and stays out of
 * the game screen's input. Margins are set on the running world after the scene has loaded, so the
 * canvases must follow a later change. The last test uses a bare ScreenInfo to check the change
 * event and the range check.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Interface;

/// <summary>Canvases in the window's margins beside the game screen.</summary>
[Collection(SceneCollection.Name)]
public sealed class MarginCanvasTests
{
    [Theory]
    [InlineData(CanvasRegion.Screen, 270f)]
    [InlineData(CanvasRegion.LeftMargin, 100f)]
    [InlineData(CanvasRegion.RightMargin, 0f)]
    public void A_canvas_is_as_wide_as_its_region_and_as_high_as_the_screen(CanvasRegion region, float width)
    {
        using var host = new HeadlessHost(new SceneRegistry().Register("Ui", w => InterfaceFixture.Canvas(w, scale: 2f).Region = region)).LoadScene("Ui").Step();
        host.World.Screen.SetMargins(200, 0);
        var canvas = host.World.FindFirst<Canvas>()!;

        // Scale 2 halves the pixels: 540 gives 270, the left margin's 200 gives 100, the right
        // margin's 0 stays 0, and the height of 960 gives 480 in every region.
        Assert.Equal(new Vector2(width, 480f), canvas.SizeInCanvasUnits);
        // Rectangles are in the region's own pixels, from its top left.
        Assert.Equal(new Rect(20f, 940f, 60f, 20f), canvas.CanvasToScreen(new Rect(10f - canvas.RectTransform.Pivot.X * width, -240f, 30f, 10f)));
    }

    [Fact]
    public void A_button_in_a_margin_never_takes_a_click_on_the_game_screen()
    {
        Button? inMargin = null;
        using var host = new HeadlessHost(new SceneRegistry().Register("Ui", w =>
        {
            var canvas = InterfaceFixture.Canvas(w);
            canvas.Region = CanvasRegion.LeftMargin;
            inMargin = InterfaceFixture.Control<Button>(canvas.Transform, "Margin Button", new Vector2(0, 0), new Vector2(100, 100));
        })).LoadScene("Ui").Step();
        host.World.Screen.SetMargins(200, 200);
        var clicks = 0;
        inMargin!.OnClick.AddListener(() => clicks++);

        // (50, 50) would lie inside the button's 0 to 100 square if it were measured on the game
        // screen, so only the region keeps the two apart.
        host.Input.Click(InterfaceFixture.Screen(50, 50));
        host.Step(2);

        Assert.Equal(0, clicks);
        Assert.False(host.World.Input.IsPointerOverInterface);
    }

    [Fact]
    public void Changed_margins_are_announced_once_and_leave_the_screen_as_it_was()
    {
        var screen = new ScreenInfo(540, 960);
        var changes = 0;
        screen.Changed += () => changes++;

        screen.SetMargins(690, 690);
        // The same values again must not raise the event, which keeps the count at 1.
        screen.SetMargins(690, 690);

        Assert.Equal((1, 540, 960, 690, 690), (changes, screen.Width, screen.Height, screen.LeftMargin, screen.RightMargin));
        Assert.Throws<ArgumentOutOfRangeException>(() => screen.SetMargins(-1, 0));
    }
}
