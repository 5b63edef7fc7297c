/*
 * Checks how pointer input is shared between interface controls and the game world. Each test
 * builds a small scene through Host, attaches its listeners, queues input in screen coordinates
 * and steps frame by frame. A scripted click is down for one frame and released in the next, so
 * most clicks need two steps. WorldTapReader stands for game code that asks whether a press
 * belonged to the interface, while OneFrame and HeldPointer replace the input source where the
 * script alone can't give the wanted sequence.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Interface;

[Collection(SceneCollection.Name)]
public sealed class InterfaceInputTests
{
    /// <summary>
    /// Adds one entry for each frame in which the primary button goes down, so the list gives both
    /// the number of presses the world saw and, for each, whether the interface had it.
    /// </summary>
    private sealed class WorldTapReader : Behaviour
    {
        public List<bool> SeenOverInterface = [];

        protected override void Update()
        {
            if (World.Input.PrimaryButtonPressed)
            {
                SeenOverInterface.Add(World.Input.IsPointerOverInterface);
            }
        }
    }

    /// <summary>
    /// Registers the build action as a scene, loads it and runs one frame. The controls captured by
    /// the action are therefore set, and have been through a frame, before the test uses them.
    /// </summary>
    private static HeadlessHost Host(Action<World> build) => new HeadlessHost(new SceneRegistry().Register("Ui", build)).LoadScene("Ui").Step();

    [Fact]
    public void A_click_on_a_button_is_the_interfaces_and_fires_when_released_over_it()
    {
        Button? button = null;
        WorldTapReader? reader = null;
        using var host = Host(w =>
        {
            reader = w.CreateObject("Player").AddComponent<WorldTapReader>();
            button = InterfaceFixture.Control<Button>(InterfaceFixture.Canvas(w).Transform, "Play", new Vector2(100, 100), new Vector2(80, 40));
        });
        var clicks = 0;
        button!.OnClick.AddListener(() => clicks++);

        // The button covers x 100 to 180 and y 100 to 140 from the lower left, so (120, 110) is
        // inside it; Screen turns that into (120, 850) from the top.
        host.Input.Click(InterfaceFixture.Screen(120, 110));
        host.Step();
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(0, clicks);
        // No button is held in this frame, so it is the release, and only now does the click fire.
        host.Step();
        Assert.Equal(1, clicks);

        host.Input.Click(InterfaceFixture.Screen(300, 300));
        host.Step(2);
        // The second press, at (300, 300), misses the button: the world sees it as its own and the
        // click count stays at 1.
        Assert.Equal([true, false], reader!.SeenOverInterface);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(120, 110, 1)]
    [InlineData(400, 400, 0)]
    public void A_press_and_release_within_one_frame_click_at_once_when_both_land_on_the_button(float releaseX, float releaseY, int expected)
    {
        Button? button = null;
        WorldTapReader? reader = null;
        using var host = Host(w =>
        {
            reader = w.CreateObject("Player").AddComponent<WorldTapReader>();
            button = InterfaceFixture.Control<Button>(InterfaceFixture.Canvas(w).Transform, "Play", new Vector2(100, 100), new Vector2(80, 40));
        });
        var clicks = 0;
        button!.OnClick.AddListener(() => clicks++);
        var press = InterfaceFixture.Screen(120, 110);
        var release = InterfaceFixture.Screen(releaseX, releaseY);
        // Press and release get separate points here, which is why the input is written straight
        // into the snapshot. The pointer position is the release point, where the pointer ends the
        // frame.
        host.World.InputSource = new OneFrame(s =>
        {
            s.PointerPosition = release;
            s.PressPrimaryButton(press);
            s.ReleasePrimaryButton(release);
        });

        host.Step();

        Assert.Equal(expected, clicks);
        // In the second case the pointer ends the frame at (400, 400), off the button, and the
        // press still counts as the interface's: the point where it went down decides.
        Assert.Equal([true], reader!.SeenOverInterface);
        // The release has been dealt with in the same frame, so no control is left pressed to fire
        // during the two steps that follow.
        Assert.Null(host.World.Graphics.InterfaceInput!.Pressed);
        host.Step(2);
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Releasing_away_from_the_button_cancels_the_click()
    {
        Button? button = null;
        using var host = Host(w => button = InterfaceFixture.Control<Button>(InterfaceFixture.Canvas(w).Transform, "Play", new Vector2(100, 100), new Vector2(80, 40)));
        var clicks = 0;
        button!.OnClick.AddListener(() => clicks++);

        host.Input.Click(InterfaceFixture.Screen(120, 110));
        host.Step();
        // The button isn't held again, so the next frame is the release, now at (400, 400) and
        // outside the button.
        host.Input.MovePointer(InterfaceFixture.Screen(400, 400));
        host.Step();
        Assert.Equal(0, clicks);
        Assert.Null(host.World.Graphics.InterfaceInput!.Pressed);
    }

    [Fact]
    public void The_top_canvas_takes_the_pointer_and_a_locked_control_still_blocks_the_world()
    {
        Button? below = null, above = null;
        WorldTapReader? reader = null;
        using var host = Host(w =>
        {
            reader = w.CreateObject("Player").AddComponent<WorldTapReader>();
            // Both buttons cover the same 50 by 50 corner. This one is created first, so its
            // sorting order of 5 against 0 is what puts it on top, not the order of creation.
            above = InterfaceFixture.Control<Button>(InterfaceFixture.Canvas(w, "Top", sortingOrder: 5).Transform, "Above", new Vector2(0, 0), new Vector2(50, 50));
            below = InterfaceFixture.Control<Button>(InterfaceFixture.Canvas(w, "Bottom").Transform, "Below", new Vector2(0, 0), new Vector2(50, 50));
        });
        var log = new List<string>();
        above!.OnClick.AddListener(() => log.Add("above"));
        below!.OnClick.AddListener(() => log.Add("below"));
        above.Interactable = false;

        host.Input.Click(InterfaceFixture.Screen(10, 10));
        host.Step(2);
        // The locked button doesn't fire, and it doesn't hand the click down to the one below
        // either.
        Assert.Empty(log);
        Assert.Equal([true], reader!.SeenOverInterface);
        Assert.Equal(SelectionState.Disabled, above.State);
    }

    [Fact]
    public void A_group_that_lets_the_pointer_through_passes_it_to_what_lies_below()
    {
        Button? below = null;
        CanvasGroup? group = null;
        using var host = Host(w =>
        {
            var top = InterfaceFixture.Canvas(w, "Top", sortingOrder: 5);
            group = top.GameObject.AddComponent<CanvasGroup>();
            // This button fills the whole 540 by 960 screen, so while its group blocks the pointer
            // nothing on the lower canvas can be reached.
            InterfaceFixture.Control<Button>(top.Transform, "Fade", new Vector2(0, 0), new Vector2(540, 960));
            below = InterfaceFixture.Control<Button>(InterfaceFixture.Canvas(w, "Bottom").Transform, "Below", new Vector2(0, 0), new Vector2(50, 50));
        });
        var clicks = 0;
        below!.OnClick.AddListener(() => clicks++);

        host.Input.Click(InterfaceFixture.Screen(10, 10));
        host.Step(2);
        Assert.Equal(0, clicks);

        // The group sits on the canvas object, yet the switch also covers the button beneath it in
        // the hierarchy; the same click now gets through.
        group!.BlocksRaycasts = false;
        host.Input.Click(InterfaceFixture.Screen(10, 10));
        host.Step(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Sliders_follow_a_drag_and_toggles_flip_on_click()
    {
        Slider? slider = null;
        Toggle? toggle = null;
        using var host = Host(w =>
        {
            var canvas = InterfaceFixture.Canvas(w);
            slider = InterfaceFixture.Control<Slider>(canvas.Transform, "Music", new Vector2(100, 100), new Vector2(200, 20));
            slider.MaxValue = 10f;
            slider.WholeNumbers = true;
            toggle = InterfaceFixture.Control<Toggle>(canvas.Transform, "Calm", new Vector2(100, 300), new Vector2(20, 20));
        });
        var values = new List<float>();
        slider!.OnValueChanged.AddListener(values.Add);
        var toggled = new List<bool>();
        toggle!.OnValueChanged.AddListener(toggled.Add);

        // The slider runs from x 100 to 300, so 150 is a quarter of the way: 2.5 on a scale of 0
        // to 10, reported as the whole number 2.
        host.Input.Click(InterfaceFixture.Screen(150, 110));
        host.Step();
        // Held and dragged past the end: clamped to the maximum.
        host.Input.MovePointer(InterfaceFixture.Screen(500, 110));
        // A scripted click lasts one frame, so without this wrapper the next frame would be a
        // release rather than a drag.
        host.World.InputSource = new HeldPointer(host.Input);
        host.Step();
        // Going back to the plain script lets the button go and ends the drag; the release adds no
        // third value.
        host.World.InputSource = host.Input;
        host.Step();
        Assert.Equal([2f, 10f], values);

        host.Input.Click(InterfaceFixture.Screen(105, 305));
        host.Step(2);
        Assert.Equal([true], toggled);
        Assert.True(toggle.IsOn);
    }

    /// <summary>Writes its input into the first frame only.</summary>
    private sealed class OneFrame(Action<InputSnapshot> input) : IInputSource
    {
        /// <summary>
        /// Set on the first poll, after which the snapshot is left as it was handed in.
        /// </summary>
        private bool done;

        public void Poll(InputSnapshot snapshot)
        {
            if (!done)
            {
                done = true;
                input(snapshot);
            }
        }
    }

    /// <summary>Keeps the primary button held while forwarding the pointer.</summary>
    private sealed class HeldPointer(ScriptedInput inner) : IInputSource
    {
        /// <summary>
        /// The inner source has to go first, because it writes the snapshot too and could undo the
        /// held flag if it ran afterwards.
        /// </summary>
        public void Poll(InputSnapshot snapshot)
        {
            inner.Poll(snapshot);
            snapshot.PrimaryButtonHeld = true;
        }
    }
}
