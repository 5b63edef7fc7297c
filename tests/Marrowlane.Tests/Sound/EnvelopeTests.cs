/*
 * Checks Envelope as a pure function of time and gate, the moment the note is let go. Level gives
 * the height at a time, and Length tells when the note is over.
 */
using Marrowlane.Content.Audio;

namespace Marrowlane.Tests.Sound;

public sealed class EnvelopeTests
{
    /// <summary>
    /// With these values the attack ends at 0.1 s and the decay at 0.3 s; the level then stays at
    /// 0.5 until the gate.
    /// </summary>
    private static readonly Envelope Shape = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.4f);

    [Theory]
    [InlineData(0.05, 1.0, 0.5)]   // half-way up the attack
    [InlineData(0.1, 1.0, 1.0)]    // top of the attack
    [InlineData(0.2, 1.0, 0.75)]   // half-way down the decay
    [InlineData(0.8, 1.0, 0.5)]    // sustained while held
    [InlineData(1.2, 1.0, 0.25)]   // half-way through the release
    [InlineData(1.5, 1.0, 0.0)]    // over
    [InlineData(0.05, 0.05, 0.5)]  // let go during the attack: fades from where it stood
    [InlineData(0.25, 0.05, 0.25)]
    public void The_level_follows_attack_decay_sustain_and_release(double time, double gate, float level)
    {
        Assert.Equal(level, Shape.Level(time, gate), 4);
    }

    /// <summary>
    /// Length is gate plus release, even when the gate falls inside the attack: 0.05 + 0.4 = 0.45.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.4)]
    [InlineData(0.05, 0.45)]
    public void A_held_note_lasts_until_its_release_ends(double gate, double length)
    {
        Assert.Equal(length, Shape.Length(gate), 6);
    }

    /// <summary>
    /// With a sustain of 0 nothing is left to hold or release, so the length is 0.01 + 0.1 = 0.11
    /// and not 5.3.
    /// </summary>
    [Fact]
    public void A_percussive_shape_ends_with_its_decay_however_long_the_note_is_held()
    {
        var hit = new Envelope(0.01f, 0.1f, 0f, 0.3f);

        Assert.Equal(0.11, hit.Length(5.0), 6);
        Assert.Equal(0f, hit.Level(0.2, 5.0));
    }

    [Fact]
    public void Instant_edges_still_ramp_so_nothing_clicks()
    {
        var hard = new Envelope(0f, 0f, 1f, 0f);

        Assert.Equal(0f, hard.Level(0, 1.0));
        Assert.Equal(0.5f, hard.Level(Envelope.MinimumRamp / 2, 1.0), 4);
        Assert.Equal(0.5f, hard.Level(1.0 + (Envelope.MinimumRamp / 2), 1.0), 4);
    }
}
