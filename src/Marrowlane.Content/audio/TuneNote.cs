namespace Marrowlane.Content.Audio;

/// <summary>
/// One note of a tune: where it starts and how long it lasts in beats, what plays it, and for
/// a pitched note its frequency and the share of its length it is held. Drums have no frequency.
/// </summary>
public readonly record struct TuneNote(double Beat, double Beats, Sound Sound, double? Frequency, float Gate);
