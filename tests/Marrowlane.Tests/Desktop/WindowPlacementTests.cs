/*
 * Checks how a game window's stored rectangle is fitted to the monitors attached now, and how a
 * first rectangle is chosen when none is stored. The cases are plain numbers passed to
 * WindowPlacement and MonitorArea, so no real screen is involved. ClampedOnto repairs a remembered
 * placement, Largest computes a first one, and Within cuts a monitor down to its usable part. Each
 * can return null when there is nothing to place on.
 */
using Marrowlane.Desktop;

namespace Marrowlane.Tests.Desktop;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// The two areas share the edge x = 1920, so a window can straddle them and an x of 1920 is the
    /// first column of Right.
    /// </summary>
    private static readonly MonitorArea Left = new(0, 0, 1920, 1080);
    private static readonly MonitorArea Right = new(1920, 0, 2560, 1440);

    // The restaurant's whole picture.
    private static readonly (int, int) Smallest = (270, 480);

    /// <summary>
    /// The straddling case spans x 1700 to 2240: it covers 220 by 580 pixels of Left but 320 by 940
    /// of Right, so it moves to x 1920 and up to y 1440 - 960 = 480.
    /// </summary>
    [Theory]
    [InlineData("inside a monitor: unchanged", 100, 50, 540, 960, 100, 50, 540, 960)]
    [InlineData("hanging off the bottom: pulled up", 1300, 500, 540, 960, 1300, 120, 540, 960)]
    [InlineData("across two monitors: onto the one it covers most", 1700, 500, 540, 960, 1920, 480, 540, 960)]
    [InlineData("above and left of the desktop: pulled in", -300, -40, 540, 960, 0, 0, 540, 960)]
    [InlineData("mostly on the second monitor: stays there", 1800, 100, 540, 960, 1920, 100, 540, 960)]
    [InlineData("taller than its monitor: shrunk to it", 10, 10, 540, 2000, 10, 0, 540, 1080)]
    [InlineData("on a monitor since unplugged: centred on the first", 5000, 200, 540, 960, 690, 60, 540, 960)]
    [InlineData("too small to see the game: grown", 10, 10, 20, 30, 10, 10, 270, 480)]
    [InlineData("stored at the old least size, which cropped the picture: grown", 10, 10, 180, 320, 10, 10, 270, 480)]
    public void A_remembered_window_comes_back_wholly_on_an_attached_monitor(string what, int x, int y, int width, int height, int toX, int toY, int toWidth, int toHeight)
    {
        // The full-screen flag must come through unchanged, and the rectangle is corrected the
        // same way with it on or off.
        foreach (var fullScreen in new[] { false, true })
        {
            var clamped = new WindowPlacement(x, y, width, height, fullScreen).ClampedOnto([Left, Right], Smallest);

            Assert.True(new WindowPlacement(toX, toY, toWidth, toHeight, fullScreen) == clamped, $"{what}: got {clamped}");
        }
    }

    [Fact]
    public void A_monitor_smaller_than_the_least_window_gets_the_whole_monitor()
    {
        var tiny = new MonitorArea(0, 0, 160, 240);

        // The monitor's size wins over the least size: 160 by 240 is below Smallest, yet the
        // window is not grown past the screen.
        Assert.Equal(new WindowPlacement(0, 0, 160, 240, false), new WindowPlacement(50, 50, 540, 960, false).ClampedOnto([tiny], Smallest));
    }

    [Fact]
    public void Without_a_known_monitor_the_desktop_places_the_window()
    {
        Assert.Null(new WindowPlacement(0, 0, 540, 960, false).ClampedOnto([], Smallest));
    }

    // A laptop's 768-high screen with a 40-pixel panel at the bottom and a 30-pixel title bar.
    [Theory]
    [InlineData("a laptop under its panel", 0, 0, 1366, 728, 0, 30, 486, 0, 393, 698)]
    [InlineData("full hd, no frame", 0, 0, 1920, 1080, 0, 0, 656, 0, 608, 1080)]
    [InlineData("a second monitor with a panel on top", 1920, 32, 2560, 1408, 2, 26, 2810, 32, 778, 1382)]
    [InlineData("a wide but low work area: as wide as the height allows", 0, 0, 400, 900, 0, 0, 0, 94, 400, 711)]
    public void The_first_window_is_the_largest_nine_by_sixteen_that_fits_the_work_area_with_its_frame(
        string what, int x, int y, int width, int height, int frameAcross, int frameDown, int toX, int toY, int toWidth, int toHeight)
    {
        // The frame is taken off before the fit. For the laptop, 728 - 30 leaves 698 rows, 698 * 9
        // / 16 rounds up to 393 columns, and (1366 - 393) / 2 gives x 486.
        var first = WindowPlacement.Largest(new MonitorArea(x, y, width, height), (frameAcross, frameDown), Smallest);

        Assert.True(new WindowPlacement(toX, toY, toWidth, toHeight, false) == first, $"{what}: got {first}");
    }

    [Fact]
    public void A_work_area_too_small_for_the_least_window_gives_no_first_placement()
    {
        Assert.Null(WindowPlacement.Largest(new MonitorArea(0, 0, 260, 470), (0, 0), Smallest));
    }

    [Fact]
    public void The_work_area_of_a_monitor_is_its_part_inside_the_announced_one()
    {
        var monitor = new MonitorArea(1920, 0, 1920, 1080);

        Assert.Equal(new MonitorArea(1920, 0, 1920, 1040), monitor.Within(new MonitorArea(0, 0, 3840, 1040)));
        // These two areas only touch at x = 1920, and an overlap of no width counts as none.
        Assert.Null(monitor.Within(new MonitorArea(0, 0, 1920, 1080)));
    }
}
