using System.Text.RegularExpressions;
using static Marrowlane.Tests.Window.GameState;

namespace Marrowlane.Tests.Window;

/// <summary>The panels beside the restaurant in a wide window, painted by both painters.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed partial class WideScreenWindowTests
{
    // The cream of the menu cards the panels are drawn on.
    private static readonly (byte, byte, byte) CardCream = (244, 241, 234);

    [WindowFact]
    public void Full_screen_on_full_hd_fills_the_height_with_the_restaurant_with_the_clock_and_the_waiting_orders_beside_it()
    {
        using var game = new GameProcess(screen: "1920x1080", fullScreen: true);
        var state = game.WaitForState(s => s.GetProperty("scene").GetString() == "Gameplay" && SideClock(s) is not null, "the side panels");
        // 540 by 960 presented 1.125 times.
        Assert.Equal((656, 0, 608, 1080), GameScreen(state));
        game.PassTutorial();

        // Customers come in and wait; their orders are listed least patience first.
        state = game.WaitForState(s => SideOrders(s) is { Length: > 0 }, "a waiting order beside the restaurant");
        Assert.Matches(ClockPattern(), SideClock(state)!);
        var patience = SideOrders(state)!.Select(p => int.Parse(p.TrimEnd('s'))).ToArray();
        Assert.Equal(patience.Order(), patience);

        var shot = game.Screenshot();
        Assert.Equal((1920, 1080), (shot.Width, shot.Height));
        // Both cards stand in their margins, and the margins' outer parts stay bare.
        Assert.True(shot.Count(CardCream, 0, 0, 656, 1080) > 40_000, "the day card should be drawn left of the restaurant");
        Assert.True(shot.Count(CardCream, 656 + 608, 0, 656, 1080) > 40_000, "the orders card should be drawn right of the restaurant");
        Assert.Equal(0, shot.LitShare(0, 0, 80, 1080));
        Assert.Equal(0, shot.LitShare(1920 - 80, 0, 80, 1080));
    }

    [WindowFact]
    public void The_default_window_has_no_room_for_panels_and_draws_none()
    {
        using var game = new GameProcess();
        var state = game.WaitForState(s => s.GetProperty("scene").GetString() == "Gameplay", "the restaurant");
        Thread.Sleep(500);
        state = game.State();
        // The first window is the largest nine by sixteen that fits, and the picture fills it.
        var screen = GameScreen(state);
        Assert.Equal((0, 0, 608, 1080), screen);
        Assert.Null(SideClock(state));
        Assert.Null(SideOrders(state));
    }

    [WindowFact]
    public void The_CPU_painter_and_the_graphics_card_paint_the_same_panels()
    {
        Screenshot Tutorial(string painter)
        {
            using var game = new GameProcess(painter, screen: "1920x1080", fullScreen: true);
            // The tutorial holds the clock, so both frames show the same moment once the fade is over.
            game.WaitForState(s => s.GetProperty("scene").GetString() == "Gameplay" && SideClock(s) is not null, "the side panels");
            Thread.Sleep(1500);
            return game.Screenshot();
        }
        var (cpu, gpu) = (Tutorial("cpu"), Tutorial("gpu"));
        Assert.Equal((gpu.Width, gpu.Height), (cpu.Width, cpu.Height));
        Assert.True(cpu.ShareAlike(gpu, 2) > 0.999, $"only {cpu.ShareAlike(gpu, 2):P2} of the pixels match");
        Assert.True(cpu.Count(CardCream, 0, 0, 690, 1080) > 20_000, "the CPU painter should draw the day card");
    }

    [GeneratedRegex(@"^\d:\d\d$|^Closed$")]
    private static partial Regex ClockPattern();
}
