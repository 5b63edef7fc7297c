/*
 * Opens a hidden raylib window on its own display server, loads the font there and compares its
 * height and glyph widths with what PixelFontMetrics reports.
 */
using System.Runtime.InteropServices;
using System.Text;
using Marrowlane.Desktop;
using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Tests.Window;

/// <summary>The letter widths the game sizes its bubbles by are those of the font the window draws.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class PixelFontMetricsTests
{
    [WindowFact]
    public void Every_letter_is_as_wide_as_the_windows_font_draws_it()
    {
        using var display = DisplayServer.Start();
        // The native window library reads the display from the process's own environment.
        Assert.Equal(0, SetEnvironment("DISPLAY", display.Display, 1));
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(64, 64, "font");
        try
        {
            var font = PixelFont.LoadDefault();
            // U+0020 to U+00FF (32 + 224 - 1 = 255), then the em dash and U+0100, just past that
            // range.
            var letters = Enumerable.Range(' ', 224).Append('\u2014').Append('\u0100').Select(c => new Rune(c)).ToList();

            Assert.Equal(PixelFontMetrics.LetterHeight, font.BaseSize);
            // Pairing each width with its letter lets a mismatch show which letter differs.
            Assert.Equal(letters.Select(l => (l, (int)font.Glyph(l).Width)), letters.Select(l => (l, PixelFontMetrics.LetterWidth(l))));
        }
        finally
        {
            // Runs even when an assertion fails, and before the display is disposed.
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// On Unix, Environment.SetEnvironmentVariable changes only .NET's own copy, which native
    /// getenv does not see.
    /// </summary>
    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
