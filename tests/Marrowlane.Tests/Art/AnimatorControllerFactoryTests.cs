/*
 * Checks the state machines that AnimatorControllerFactory builds from a sheet's controller line
 * and its clips. A test writes a pixel map as text, Controller turns it into a machine by way of
 * ArtFixtures, and Play puts that on an actor in a headless scene. Tests then set parameters, step
 * the host and read CurrentState, because transitions are taken during a step.
 */
using Marrowlane.Content.Art;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Art;

[Collection(SceneCollection.Name)]
public sealed class AnimatorControllerFactoryTests
{
    /// <summary>
    /// Writes a very small character sheet: 1x1 pictures and eight looping clips of one frame, idle
    /// and walk for each of four facings. With special set it adds a ninth clip. The letters k and
    /// r are the colours of the fixture palette.
    /// </summary>
    private static string CharacterMap(bool special)
    {
        var clips = new List<string> { "sheet hero", "size 1 1", "controller character" };
        foreach (var state in new[] { "idle", "walk" })
        {
            foreach (var facing in new[] { "down", "up", "left", "right" })
            {
                clips.Add($"clip {state}.{facing} 4 loop");
                clips.Add("k");
            }
        }
        if (special)
        {
            clips.Add("clip special 4 loop");
            clips.Add("r");
        }
        return string.Join('\n', clips);
    }

    private static AnimatorController Controller(string map) => AnimatorControllerFactory.Build(ArtFixtures.Atlas(map))!;

    /// <summary>
    /// The animator is created by the scene's callback, so it is null until LoadScene has run. The
    /// single step lets the machine enter its first state. The caller must dispose the host.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator) Play(AnimatorController controller)
    {
        Animator? animator = null;
        var scenes = new SceneRegistry().Register("Stage", w =>
        {
            animator = w.CreateObject("Actor").AddComponent<Animator>();
            animator.Controller = controller;
        });
        var host = new HeadlessHost(scenes).LoadScene("Stage");
        host.Step();
        return (host, animator!);
    }

    [Fact]
    public void A_character_faces_and_walks_the_way_its_movement_says()
    {
        var (host, animator) = Play(Controller(CharacterMap(special: false)));
        using var _ = host;
        Assert.Equal("idle.down", animator.CurrentState);

        animator.SetBool("Moving", true);
        // Set together with Moving, so one step has to both turn the character and start it
        // walking. Taking the transition uses the trigger up, as the check below shows.
        animator.SetTrigger("Left");
        host.Step();
        Assert.Equal("walk.left", animator.CurrentState);
        Assert.False(animator.IsTriggerSet(Animator.StringToHash("Left")));

        // No facing trigger is given, so the character must stop facing the way it last walked,
        // left.
        animator.SetBool("Moving", false);
        host.Step();
        Assert.Equal("idle.left", animator.CurrentState);

        // A facing trigger while standing turns the character without walking.
        animator.SetTrigger("Up");
        host.Step();
        Assert.Equal("idle.up", animator.CurrentState);

        animator.SetBool("Moving", true);
        host.Step();
        Assert.Equal("walk.up", animator.CurrentState);
    }

    [Fact]
    public void Special_plays_until_the_character_walks_off()
    {
        var (host, animator) = Play(Controller(CharacterMap(special: true)));
        using var _ = host;

        animator.SetTrigger("Special");
        // Three steps and not one, to show that special holds and does not drop back to idle by
        // itself.
        host.Step(3);
        Assert.Equal("special", animator.CurrentState);

        animator.SetBool("Moving", true);
        animator.SetTrigger("Right");
        host.Step();
        Assert.Equal("walk.right", animator.CurrentState);
    }

    /// <summary>
    /// Trigger names start with a capital and state names do not: from idle, "Done" leads straight
    /// to "done" without passing through "preparing".
    /// </summary>
    [Theory]
    [InlineData("controller station\nclip idle 1 loop\nk\nclip preparing 4 loop\nk\nclip done 2 loop\nk", "Preparing", "preparing")]
    [InlineData("controller station\nclip idle 1 loop\nk\nclip preparing 4 loop\nk\nclip done 2 loop\nk", "Done", "done")]
    [InlineData("controller shake\nclip none 1 loop\nk\nclip impatient 8 loop\nk", "Impatient", "impatient")]
    public void Triggered_machines_go_to_the_named_state(string body, string trigger, string state)
    {
        var (host, animator) = Play(Controller("sheet box\nsize 1 1\n" + body));
        using var _ = host;

        animator.SetTrigger(trigger);
        host.Step();

        Assert.Equal(state, animator.CurrentState);
    }

    [Fact]
    public void A_sheet_missing_a_clip_its_machine_needs_names_the_file_and_controller_line()
    {
        // A station machine also needs a "preparing" clip, and this sheet has only "idle".
        var error = Assert.Throws<ArtFormatException>(() => Controller("sheet box\nsize 1 1\ncontroller station\nclip idle 1 loop\nk"));

        // The controller line is the third line of the map, after the sheet and size lines, hence
        // the 3; the file name comes from ArtFixtures.Atlas.
        Assert.StartsWith("thing.px:3: ", error.Message, StringComparison.Ordinal);
        Assert.Contains("'preparing'", error.Message, StringComparison.Ordinal);
    }
}
