using static Marrowlane.Tests.Window.GameState;

namespace Marrowlane.Tests.Window;

/// <summary>
/// The same frames of the shipped game painted by the CPU's painter and the graphics card's, from
/// one frame plan in one running game, compared pixel by pixel: a region, a panel or an effect one
/// of them lacks, or a presentation that differs, shows as pixels that do not match.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class BothPaintersWindowTests
{
    // Rounding in the graphics card's blending and filtering; anything missing is far more.
    private const int Tolerance = 3;
    private const double UnlikeShare = 0.0005;

    // The cream of the menu cards the panels are drawn on.
    private static readonly (byte, byte, byte) CardCream = (244, 241, 234);

    [WindowFact]
    public void The_menu_at_full_hd_comes_out_the_same_from_both_painters()
    {
        using var game = new GameProcess("both", startScene: null, screen: "1920x1080", fullScreen: true);
        game.WaitForState(s => Scene(s) == "MainMenu" && !s.GetProperty("fading").GetBoolean(), "the menu");
        AssertAlike(game.ScreenshotsOfBoth(), "the menu");
    }

    [WindowFact]
    public void A_busy_day_filling_a_small_screen_comes_out_the_same_from_both_painters_panels_included()
    {
        using var data = new DataHome(tutorialHidden: true);
        using var game = new GameProcess("both", dataHome: data.Path, screen: "1366x768", fullScreen: true);
        game.WaitForState(s => Customers(s).Count() >= 2 && SideOrders(s) is { Length: > 0 }, "customers waiting", TimeSpan.FromSeconds(40));
        var (cpu, gpu) = game.ScreenshotsOfBoth();
        AssertAlike((cpu, gpu), "a busy day");
        // The picture fills the height, with the cards of both panels beside it.
        var screen = GameScreen(game.State());
        Assert.Equal((0, 768), (screen.Top, screen.Height));
        Assert.True(gpu.Count(CardCream, 0, 0, screen.Left, 768) > 10_000, "the day card should be drawn left of the restaurant");
        Assert.True(gpu.Count(CardCream, screen.Left + screen.Width, 0, 1366 - screen.Left - screen.Width, 768) > 10_000, "the orders card should be drawn right of it");
    }

    [WindowFact]
    public void A_glitch_bends_and_tints_the_picture_the_same_on_both_painters()
    {
        // Week 4's Friday has a glitch; three weeks cleared open it.
        using var data = new DataHome(tutorialHidden: true, progress: """{"version":1,"week":4,"day":5,"money":100,"health":3,"cook":"Dorrin"}""", weeksCleared: 3);
        using var game = new GameProcess("both", startScene: null, dataHome: data.Path, screen: "1366x768", fullScreen: true);
        game.ClickButtonWhenShown("Story Button", s => Scene(s) == "MainMenu");
        game.ClickButtonWhenShown("Continue Week Button");
        game.WaitForState(s => s.GetProperty("glitching").GetBoolean(), "the glitch", TimeSpan.FromSeconds(45));
        AssertAlike(game.ScreenshotsOfBoth(), "a glitch");
    }

    [WindowFact]
    public void A_wide_window_with_side_panels_comes_out_the_same_from_both_painters()
    {
        using var game = new GameProcess("both");
        game.Resize(1700, 700);
        game.WaitForState(s => SideClock(s) is not null, "the side panels");
        Thread.Sleep(1500);
        var (cpu, gpu) = game.ScreenshotsOfBoth();
        AssertAlike((cpu, gpu), "a wide window");
        Assert.True(gpu.Count(CardCream, 0, 0, 500, 700) > 10_000, "the day card should be drawn in the left margin");
    }

    [WindowFact]
    public void Accented_letters_and_quotes_come_out_the_same_from_both_painters()
    {
        // A week file's name shows on the custom weeks card as it is written (up to 40 letters), as
        // a fault: not plain. This one has every accented letter and quote of Spanish and German.
        const string letters = "¿Qué? ¡Grüße „ÁÉÍÓÚÑÜÖÄ“ «áíóúöäñ»”";
        using var data = new DataHome(tutorialHidden: true, weeksCleared: 1);
        var weeks = Directory.CreateDirectory(System.IO.Path.Combine(data.Path, "Marrowlane", CustomWeekFolder.FolderName)).FullName;
        File.WriteAllText(System.IO.Path.Combine(weeks, letters + ".json"), "{}");
        using var game = new GameProcess("both", startScene: null, dataHome: data.Path, screen: "1366x768", fullScreen: true);
        game.ClickButtonWhenShown("Custom Weeks Button", s => Scene(s) == "MainMenu" && !s.GetProperty("fading").GetBoolean());
        // Under Xvfb the menu's first press, as the pointer lands on a button just after the menu
        // fades in, goes unheard; one more, the pointer at rest, is heard.
        for (var tries = 1; Button(game.State(), "Back Button") is null; tries++)
        {
            Assert.True(tries <= 5, "the custom weeks card should open");
            Thread.Sleep(1000);
            game.ClickButtonWhenShown("Custom Weeks Button");
        }
        Thread.Sleep(700);

        // Letters are whole texels at a whole magnification: not one pixel may differ.
        var (cpu, gpu) = game.ScreenshotsOfBoth();
        Assert.Equal((gpu.Width, gpu.Height), (cpu.Width, cpu.Height));
        Assert.Equal((0, -1, -1), cpu.Unlike(gpu, Tolerance));
        var logged = File.ReadAllText(System.IO.Path.Combine(game.DataFolder, Marrowlane.Platform.FileLogSink.FileName));
        Assert.Contains($"Custom week not played: {letters}.json", logged, StringComparison.Ordinal);
        Assert.DoesNotContain("The pixel font has no letter", logged, StringComparison.Ordinal);
    }

    private static void AssertAlike((Screenshot Cpu, Screenshot Gpu) frames, string what)
    {
        var (cpu, gpu) = frames;
        Assert.Equal((gpu.Width, gpu.Height), (cpu.Width, cpu.Height));
        var (count, x, y) = cpu.Unlike(gpu, Tolerance);
        if (count > UnlikeShare * cpu.Width * cpu.Height)
        {
            Assert.Fail($"{what}: {count} pixels differ between the painters, the first at ({x}, {y}): CPU {cpu.Pixel(x, y)}, graphics card {gpu.Pixel(x, y)}");
        }
    }

    /// <summary>A data home of the test's own with the flash warning seen and, as asked, the tutorial hidden, weeks cleared and a week in progress.</summary>
    private sealed class DataHome : IDisposable
    {
        public DataHome(bool tutorialHidden, string? progress = null, int weeksCleared = 0)
        {
            Path = Directory.CreateTempSubdirectory("marrowlane-data-").FullName;
            var folder = Directory.CreateDirectory(System.IO.Path.Combine(Path, "Marrowlane")).FullName;
            var hidden = tutorialHidden ? ", \"" + Marrowlane.UI.TutorialCanvas.HideOnFirstDayKey + "\": {\"int\": 1}" : "";
            File.WriteAllText(System.IO.Path.Combine(folder, "prefs.json"), "{\"" + Marrowlane.UI.FlashWarning.SeenPreference + "\": {\"int\": 1}" + hidden + "}");
            if (progress is not null)
            {
                File.WriteAllText(System.IO.Path.Combine(folder, Marrowlane.Saving.WeekProgressFile.FileName), progress);
            }
            if (weeksCleared > 0)
            {
                var save = new Marrowlane.Saving.SaveData();
                for (var i = 0; i < weeksCleared; i++)
                {
                    save.ClearLevel();
                }
                File.WriteAllBytes(System.IO.Path.Combine(folder, Marrowlane.Saving.SaveLoad.FileName), Marrowlane.Saving.SaveFileFormat.Write(save));
            }
        }

        public string Path { get; }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
