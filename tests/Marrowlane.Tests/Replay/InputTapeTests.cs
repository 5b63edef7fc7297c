/*
 * Steps a world through scripted frames while TapeRecorder writes each to an InputTape, then steps
 * a second world from a TapeReader over the same bytes. Describe turns a world's input, focus,
 * screen and frame time into a line of text, and the two lists of lines must be equal. A shortened
 * tape must fail with an exception.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Replay;

/// <summary>Frames written to a tape come back from it as they went in, whatever they held.</summary>
[Collection(SceneCollection.Name)]
public sealed class InputTapeTests
{
    /// <summary>
    /// Tape and description are taken in the same Capture call, so both see the frame in the same
    /// state.
    /// </summary>
    private sealed class TapeRecorder(InputTape tape, List<string> seen) : IFrameRecorder
    {
        public void Capture(World world)
        {
            tape.Capture(world);
            seen.Add(Describe(world));
        }

        public void FrameEnded(World world)
        {
        }
    }

    [Fact]
    public void Every_kind_of_input_focus_screen_and_frame_time_plays_back_exactly()
    {
        var tape = new InputTape();
        var recorded = new List<string>();
        var input = new ScriptedInput();
        using (var world = new World(new SceneRegistry(), input) { Recorder = new TapeRecorder(tape, recorded) })
        {
            // One action is run before each step. Among the cases are a finger id of 300, which
            // does not fit in a byte, a pointer left of the screen at -1, keys held over from
            // earlier frames, and a last frame in which nothing new happens.
            var frames = new Action[]
            {
                () => input.Click(new Vector2(10.5f, 20.25f)),
                () => input.QuickClick(new Vector2(3, 4)),
                () => { input.Press(Key.Left); input.Hold(Key.Alt); },
                () => input.Hold(Key.Left),
                () => { input.ConnectPad(); input.TapPad(PadButton.A); input.HoldPad(PadButton.LeftShoulder); },
                () => { input.Touch(new Vector2(7, 8), TouchPhase.Moved, fingerId: 300); world.App.SetFocus(false); },
                () => { world.Screen.Resize(1366, 768); world.Screen.SetMargins(120, 80); input.MovePointer(new Vector2(-1, 999)); },
                () => world.App.SetFocus(true),
                () => { },
            };
            // One time for each action, nine in all. Describe compares the exact bits, so uneven
            // times are quantised first, while 1/60, 1/30, 0 and 0.25 go in as they are. Repeated
            // values and a zero-length frame are among them.
            var times = new[] { 1f / 60f, InputTape.Quantise(0.01667f), InputTape.Quantise(0.0171f), InputTape.Quantise(0.0171f), 0f, 0.25f, InputTape.Quantise(0.0049f), 1f / 30f, 1f / 30f };
            for (var i = 0; i < frames.Length; i++)
            {
                frames[i]();
                world.Step(times[i]);
            }
        }

        var played = new List<string>();
        var reader = new TapeReader(tape.Bytes.ToArray(), tape.FrameCount);
        using (var world = new World(new SceneRegistry(), reader))
        {
            while (!reader.AtEnd)
            {
                // BeginFrame is evaluated before Step: it brings the world to the taped frame and
                // returns that frame's time. The reader is also this world's input.
                world.Step(reader.BeginFrame(world));
                played.Add(Describe(world));
            }
        }

        Assert.Equal(recorded, played);
        // Two bytes are missing while the frame count still says nine, so the reader runs out of
        // data before AtEnd and must throw.
        var cut = new TapeReader(tape.Bytes[..^2].ToArray(), tape.FrameCount);
        using var other = new World(new SceneRegistry());
        Assert.Throws<InvalidDataException>(() =>
        {
            while (!cut.AtEnd)
            {
                cut.BeginFrame(other);
            }
        });
    }

    /// <summary>
    /// The frame time is written as its raw bits, so a difference too small to show in decimals
    /// still makes the lines unequal.
    /// </summary>
    private static string Describe(World world)
    {
        var s = world.Input;
        var held = string.Join(",", Enum.GetValues<Key>().Where(s.IsKeyHeld)) + "|" + string.Join(",", Enum.GetValues<PadButton>().Where(s.IsPadButtonHeld));
        var touches = string.Join(",", Enumerable.Range(0, s.TouchCount).Select(s.GetTouch));
        return $"{BitConverter.SingleToInt32Bits(world.Clock.UnscaledDeltaTime)} {world.App.HasFocus} {world.Screen.Width}x{world.Screen.Height}+{world.Screen.LeftMargin}+{world.Screen.RightMargin} "
            + $"{s.PointerPosition} {s.PrimaryButtonHeld} {s.PadConnected} [{string.Join(",", s.Events.ToArray())}] {held} {touches}";
    }
}
