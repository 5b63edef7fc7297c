/*
 * Parses small tunes with TuneParser and checks the notes, their timing and the errors. Most texts
 * are Head plus a body, so line numbers in the expected errors count Head's lines too. Tunes built
 * on a base get its file name and text through the findBase callback, which returns null for an
 * unknown id. The last test also renders a tune, to check how a note's tail wraps round the loop.
 */
using Marrowlane.Content.Audio;

namespace Marrowlane.Tests.Sound;

public sealed class TuneParserTests
{
    private const string Head = """
        tempo 120
        bars 1
        instrument lead
          wave square
        drum hat
          wave noise
          envelope 0 0.02 0 0

        """;

    private static Tune Parse(string text, Func<string, (string, string)?>? findBase = null) =>
        TuneParser.Parse("music/test.tune", text, findBase);

    /// <summary>
    /// Lengths are fractions of a whole note, counted in quarter-note beats: 8 is half a beat, 12 a
    /// third, 4. one and a half and 2. three. The lead fills its bar with 2 + 1.5 + 0.5 = 4 beats
    /// and the drums with 3 × 1/3 + 3 = 4.
    /// </summary>
    [Fact]
    public void Notes_chords_rests_dots_triplets_and_phrases_land_on_their_beats()
    {
        var tune = Parse(Head + """
            phrase up
              C4 8 E4 8
            track lead
              @up*2 G4+B4 4. r 8
            track drums
              hat 12 hat 12 hat 12 r 2.
            """);

        var lead = tune.Notes.Where(n => n.Frequency is not null).Select(n => (n.Beat, n.Beats, Math.Round(n.Frequency!.Value, 1)));
        Assert.Equal([(0, 0.5, 261.6), (0.5, 0.5, 329.6), (1, 0.5, 261.6), (1.5, 0.5, 329.6), (2, 1.5, 392.0), (2, 1.5, 493.9)], lead);
        // Drum notes carry no frequency, which is how the two tracks are told apart here.
        var hats = tune.Notes.Where(n => n.Frequency is null).Select(n => Math.Round(n.Beat, 3));
        Assert.Equal([0, 0.333, 0.667], hats);
        Assert.Equal((0.5, 2.0), (tune.SecondsPerBeat, tune.LengthInSeconds));
    }

    [Theory]
    [InlineData("track lead\n  C4 4 D4 4 E4 4", 8, "track 'lead' lasts 3 beats; the tune lasts 4 (1 bars of 4)")]
    [InlineData("track lead\n  C4 4 H4 4 E4 2", 9, "'H4' is no note")]
    [InlineData("track lead\n  C4 5 D4 4 E4 2", 9, "'5' is no note length")]
    [InlineData("track lead\n  C4 1\ntrack drums\n  snare 1", 11, "no drum named 'snare'")]
    [InlineData("track bass\n  C2 1", 8, "no instrument named 'bass'")]
    [InlineData("track lead\n  @chorus", 9, "no phrase named 'chorus'")]
    [InlineData("phrase a\n  @b\nphrase b\n  @a\ntrack lead\n  @a", 11, "phrase 'a' plays itself")]
    [InlineData("track lead\n  C4 2 D4", 9, "'D4' has no length after it")]
    [InlineData("track lead\n  @x*0", 9, "'@x*0' should read @name or @name*count")]
    [InlineData("instrument lead\n  wave saw\ntrack lead\n  C4 1", 8, "instrument 'lead' is already defined on line 3")]
    [InlineData("instrument keys\n  pitch C4\ntrack lead\n  C4 1", 9, "an instrument takes its pitch from the notes")]
    [InlineData("instrument keys\n  gait 0.5\ntrack lead\n  C4 1", 9, "unknown setting 'gait' in instrument 'keys'")]
    [InlineData("drum r\n  wave noise\ntrack lead\n  C4 1", 8, "'r' cannot be a name")]
    public void A_malformed_tune_names_the_file_and_the_line(string body, int line, string problem)
    {
        var failure = Assert.Throws<SoundFormatException>(() => Parse(Head + body));

        Assert.Equal(("music/test.tune", line), (failure.File, failure.Line));
        Assert.StartsWith(problem, failure.Problem);
    }

    [Theory]
    [InlineData("bars 1\ntrack x\n  r 1", 1, "the tune has no 'tempo'")]
    [InlineData("tempo 120\nbars 1\nbase music/day", 3, "'base' must be the first line")]
    [InlineData("base music/none", 1, "no tune 'music/none' to build on")]
    [InlineData("tempo 120\nbars 1\nmeter 3.5", 3, "'meter' needs a whole number")]
    [InlineData("tempo 120\nbars 2", 1, "the tune has no tracks")]
    public void A_malformed_head_names_the_file_and_the_line(string text, int line, string problem)
    {
        var failure = Assert.Throws<SoundFormatException>(() => Parse(text, _ => null));

        Assert.Equal(line, failure.Line);
        Assert.StartsWith(problem, failure.Problem);
    }

    [Fact]
    public void A_tune_built_on_a_base_keeps_its_tracks_and_takes_its_own_tempo_key_and_sounds()
    {
        var variant = Parse("""
            base music/plain
            tempo 60
            transpose -12
            detune 50
            instrument lead
              wave triangle
            """, id => id == "music/plain" ? ("music/plain.tune", Head + "track lead\n  A4 1") : null);

        var note = Assert.Single(variant.Notes);
        Assert.Equal(1.0, variant.SecondsPerBeat);
        // The base's A4 is 440 Hz; transposing by -12 semitones halves it to 220, and a detune of
        // 50 cents raises that by half a semitone to about 226.4.
        Assert.Equal(220 * Math.Pow(2, 0.5 / 12), note.Frequency!.Value, 6);
        // The base's lead is a square wave, so a triangle shows that the variant's instrument of
        // the same name replaced it.
        Assert.Equal(Waveform.Triangle, note.Sound.Voices[0].Waveform);
    }

    /// <summary>
    /// The file named is the one findBase returned, not the music/test.tune that was being parsed.
    /// </summary>
    [Fact]
    public void An_error_in_the_base_names_the_base_file()
    {
        var failure = Assert.Throws<SoundFormatException>(() => Parse("base music/broken", _ => ("music/broken.tune", "tempo fast")));

        Assert.Equal(("music/broken.tune", 1), (failure.File, failure.Line));
    }

    [Fact]
    public void A_tail_ringing_past_the_loop_end_continues_at_the_start()
    {
        var tune = Parse("""
            tempo 120
            bars 1
            instrument pad
              wave sine
              envelope 0.01 0 1 0.5
            track pad
              r 2. A4 4
            """);
        var samples = new float[tune.SampleCount];
        tune.Render(samples);

        // The buffer is exactly one round, 4 beats of 0.5 s at 48 kHz; the ringing tail does not
        // lengthen it.
        Assert.Equal(96_000, samples.Length);
        // The last note's release runs a quarter second into the next round of the loop.
        Assert.True(samples.AsSpan(0, 4800).ToArray().Max(Math.Abs) > 0.2f);
        // The note starts at beat 3, sample 72,000. Even a full 0.5 s of release after the loop
        // end would be over by sample 24,000, so this stretch must be silent.
        Assert.All(samples.AsSpan(26_000, 40_000).ToArray(), s => Assert.Equal(0f, s));
        Assert.True(Math.Abs(samples[^1] - samples[0]) < 0.05f);
    }
}
