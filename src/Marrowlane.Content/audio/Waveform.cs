namespace Marrowlane.Content.Audio;

/// <summary>The oscillator shape of a voice.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>Random values, held for one period of the voice's pitch when it has one.</summary>
    Noise,
}
