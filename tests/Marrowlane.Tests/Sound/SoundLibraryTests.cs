/*
 * Builds a SoundLibrary from an in-memory map of file names to texts, then asks it for clips by
 * id. Malformed entries sit beside good ones because a bad file fails when its clip is requested,
 * not when the library is built.
 */
using Marrowlane.Content.Audio;

namespace Marrowlane.Tests.Sound;

public sealed class SoundLibraryTests
{
    /// <summary>
    /// The beep lasts 0.015625 + 0.109375 = 0.125 s, which is 6000 frames at 48 kHz; both parts are
    /// exact in binary, so rounding cannot add a frame.
    /// </summary>
    private static readonly Dictionary<string, string> Files = new()
    {
        ["effects/beep.sound"] = "wave sine\npitch 440\nenvelope 0.015625 0.109375 0 0",
        ["effects/broken.sound"] = "wave sine\npitch 440\nwobble 3",
        ["music/loop.tune"] = "tempo 120\nbars 1\ninstrument i\n  wave sine\ntrack i\n  A4 1",
        ["music/slow.tune"] = "base music/loop\ntempo 60",
        ["music/orphan.tune"] = "base effects/beep\ntempo 60",
    };

    [Fact]
    public void Clips_are_found_by_path_without_extension_rendered_once_and_kept()
    {
        var library = new SoundLibrary(Files);

        var beep = library.Get("effects/beep");

        Assert.Same(beep, library.Get("effects/beep"));
        Assert.Equal(("effects/beep", 6000, 48_000), (beep.Name, beep.FrameCount, beep.SampleRate));
        // The variant takes its one bar from the base: 4 beats at tempo 60 last 4 s.
        Assert.Equal(4f, library.Get("music/slow").Length, 3);
        Assert.Equal(["effects/beep", "effects/broken", "music/loop", "music/orphan", "music/slow"], library.Ids.Order());
    }

    [Fact]
    public void Unknown_ids_malformed_files_and_bases_that_are_no_tunes_fail()
    {
        var library = new SoundLibrary(Files);

        Assert.Contains("'effects/boop'", Assert.Throws<InvalidOperationException>(() => library.Get("effects/boop")).Message);
        Assert.StartsWith("effects/broken.sound, line 3:", Assert.Throws<SoundFormatException>(() => library.Get("effects/broken")).Message);
        Assert.Equal("no tune 'effects/beep' to build on", Assert.Throws<SoundFormatException>(() => library.Get("music/orphan")).Problem);
    }

    /// <summary>
    /// The first name has an extension that is no known kind; the two in the second row would both
    /// get the id effects/a.
    /// </summary>
    [Theory]
    [InlineData("effects/a.wav")]
    [InlineData("effects/a.sound", "effects/a.tune")]
    public void Files_that_cannot_be_told_apart_by_id_or_kind_are_refused(params string[] names)
    {
        Assert.Throws<ArgumentException>(() => new SoundLibrary(names.ToDictionary(n => n, _ => "")));
    }
}
