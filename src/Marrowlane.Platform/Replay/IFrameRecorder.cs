namespace Marrowlane.Platform;

/// <summary>Keeps what a world's frames were given, so that the frames can be played again exactly.</summary>
public interface IFrameRecorder
{
    /// <summary>Called in each frame once the input source has filled <see cref="World.Input"/>, before anything reads it.</summary>
    void Capture(World world);

    /// <summary>Called after each frame, once its scene load (if any) is applied.</summary>
    void FrameEnded(World world);
}
