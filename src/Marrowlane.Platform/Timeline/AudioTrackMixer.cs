namespace Marrowlane.Platform;

/// <summary>
/// Starts a clip's sound as a one-shot on the bound source in the first evaluated frame in which
/// the clip has weight; the sound then plays to its end at the source's volume, whatever the
/// timeline does next. A clip entered again (after a jump back) plays again.
/// </summary>
public sealed class AudioTrackMixer : TrackMixer
{
    private bool[] playing = [];

    /// <inheritdoc />
    public override void ProcessFrame(object? boundObject)
    {
        if (playing.Length != InputCount)
        {
            playing = new bool[InputCount];
        }
        var source = boundObject as AudioSource;
        for (var i = 0; i < InputCount; i++)
        {
            var inside = GetInputWeight(i) > 0f;
            if (inside && !playing[i] && source.IsAlive())
            {
                var sound = GetInputBehaviour<AudioTrackBehaviour>(i);
                source.PlayOneShot(sound.Clip, sound.VolumeScale);
            }
            playing[i] = inside;
        }
    }
}
