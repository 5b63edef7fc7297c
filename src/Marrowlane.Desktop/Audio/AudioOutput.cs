using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// Streams the world's software mix to the sound device. Without a device it logs one warning
/// and the world advances its voices itself, so the game plays on silently.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int FramesPerBuffer = 1024;
    private readonly AudioSystem audio;
    private readonly float[] buffer = new float[FramesPerBuffer * SoftwareMixer.Channels];
    private readonly AudioStream stream;
    private readonly bool isOpen;

    public AudioOutput(World world)
    {
        audio = world.Audio;
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        // Without a sound card the sound libraries explain at length; the warning below says it once.
        AlsaErrors.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            world.Log.Warning("No sound device could be opened; the game plays silently.");
            return;
        }
        stream = Raylib.LoadAudioStream(SoftwareMixer.SampleRate, 32, SoftwareMixer.Channels);
        Raylib.PlayAudioStream(stream);
        audio.IsOutputAttached = true;
        isOpen = true;
    }

    /// <summary>Refills every buffer the device has finished with.</summary>
    public void Pump()
    {
        if (!isOpen)
        {
            return;
        }
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            audio.SoftwareMixer.Render(buffer);
            fixed (float* samples = buffer)
            {
                Raylib.UpdateAudioStream(stream, samples, FramesPerBuffer);
            }
        }
    }

    public void Dispose()
    {
        if (isOpen)
        {
            audio.IsOutputAttached = false;
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
    }
}
