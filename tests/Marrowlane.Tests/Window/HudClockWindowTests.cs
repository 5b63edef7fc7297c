using static Marrowlane.Tests.Window.GameState;

namespace Marrowlane.Tests.Window;

/// <summary>The display's clock, seen in the real window at the default size, on a small screen and on a large one.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class HudClockWindowTests
{
    // The green of a face with much of the day left.
    private static readonly (byte, byte, byte) FaceGreen = (0x4F, 0x9A, 0x4B);

    [WindowFact]
    public void The_time_left_shows_on_the_display_inside_the_game_screen_at_every_window_size()
    {
        foreach (var (screen, fullScreen) in new[] { ((string?)null, false), ("1366x768", false), ("1920x1080", true) })
        {
            using var game = new GameProcess(screen: screen, fullScreen: fullScreen);
            game.WaitForState(s => s.GetProperty("scene").GetString() == "Gameplay", "the restaurant");
            game.PassTutorial();
            var state = game.WaitForState(s => Clock(s) is { Seconds: > 0 and < 60 }, $"the clock running ({screen ?? "default"})");
            var (left, top, width, height) = GameScreen(state);
            var clock = Clock(state)!.Value;
            Assert.True(clock.X >= left && clock.Y >= top && clock.X + clock.Width <= left + width && clock.Y + clock.Height <= top + height,
                $"the clock's plate {clock} lies outside the game screen {GameScreen(state)} ({screen ?? "default"})");
            // The face is drawn in its plate, at whatever magnification the window has.
            var shot = game.Screenshot();
            Assert.True(shot.Count(FaceGreen, clock.X, clock.Y, clock.Width, clock.Height) > 10, $"no clock face in {clock} ({screen ?? "default"})");
            Thread.Sleep(2500);
            Assert.True(Clock(game.State())!.Value.Seconds < clock.Seconds, "the clock should count down");
        }
    }

    private static (int Seconds, int X, int Y, int Width, int Height)? Clock(System.Text.Json.JsonElement state) =>
        state.TryGetProperty("hudClock", out var clock)
            ? (clock.GetProperty("seconds").GetInt32(), clock.GetProperty("x").GetInt32(), clock.GetProperty("y").GetInt32(), clock.GetProperty("width").GetInt32(), clock.GetProperty("height").GetInt32())
            : null;
}
