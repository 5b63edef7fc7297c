using Marrowlane.Platform;

namespace Marrowlane.Replay;

/// <summary>
/// The attract mode's input: each frame the recorded frame's time and input, while the player's
/// own input is read beside it only to hear a press that ends the demo; none of it reaches the
/// game. Once the player presses, the tape ends or proves damaged, the game hears nothing more
/// and runs on real time, for the fade back to the menu.
/// </summary>
/// <param name="player">The player's input: the window's, or a test's.</param>
/// <param name="tape">The demo's frames.</param>
/// <param name="log">Where a damaged tape is told.</param>
public sealed class DemoInput(IInputSource? player, TapeReader tape, Log log) : IPlaybackSource
{
    private readonly InputSnapshot heard = new();
    private bool playing;

    /// <summary>The player's input, given back to the world when the demo ends.</summary>
    public IInputSource? Player => player;

    /// <summary>Whether the player pressed a key, a mouse or pad button, or touched the screen.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Whether the demo plays no more: the player pressed, or the tape ran out or proved damaged.</summary>
    public bool Ended { get; private set; }

    /// <inheritdoc />
    public float FrameTime(World world, float realSeconds)
    {
        heard.Clear();
        player?.Poll(heard);
        Pressed |= IsPress(heard);
        Ended |= Pressed || tape.AtEnd;
        playing = false;
        if (Ended)
        {
            return realSeconds;
        }
        try
        {
            var seconds = tape.NextFrame();
            playing = true;
            return seconds;
        }
        catch (InvalidDataException ex)
        {
            log.Warning($"The demo stopped: {ex.Message}");
            Ended = true;
            return realSeconds;
        }
    }

    /// <inheritdoc />
    public void Poll(InputSnapshot snapshot)
    {
        if (playing)
        {
            tape.Poll(snapshot);
        }
    }

    private static bool IsPress(InputSnapshot input)
    {
        foreach (var e in input.Events)
        {
            if (e.Kind is InputEventKind.KeyDown or InputEventKind.ButtonDown or InputEventKind.PadButtonDown)
            {
                return true;
            }
        }
        for (var i = 0; i < input.TouchCount; i++)
        {
            if (input.GetTouch(i).Phase == TouchPhase.Began)
            {
                return true;
            }
        }
        return false;
    }
}
