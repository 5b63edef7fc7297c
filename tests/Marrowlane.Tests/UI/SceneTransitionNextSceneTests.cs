/*
 * Checks where LoadNextScene leads: to a cutscene that is due, or else to gameplay. Open starts a
 * one-week game with or without an intro due, loads scene "A" and steps six frames so its opening
 * fade is over.
 */
using Marrowlane.Platform;
using Marrowlane.Tests.Progression;
using static Marrowlane.Tests.UI.TransitionScenes;

namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class SceneTransitionNextSceneTests
{
    private static ProgressionWorld Open(bool introDue)
    {
        // Both cooks share one cutscene name, so the result does not depend on which cook is
        // chosen.
        var week = new Level { Name = "Week1", playIntroCutscene = introDue, dorrinIntroCutscene = "Intro", odalieIntroCutscene = "Intro" };
        var game = new ProgressionWorld([week], extraScenes: Register(new SceneRegistry())).Start();
        game.Host.LoadScene("A").Step(6, Frame);
        return game;
    }

    [Fact]
    public void The_next_scene_is_the_due_cutscene_chosen_when_asked_even_if_the_slot_changes_during_the_fade()
    {
        using var game = Open(introDue: true);
        Assert.True(game.Game.IsNextCutsceneReady);

        game.Host.Transition().LoadNextScene();
        // The level changes while the fade out runs. Looking the scene up only at load time would
        // use the arcade level, so arriving at "Intro" proves the choice was made at the call.
        game.Game.SetArcadeLevelAsCurrent();
        game.Host.Step(6, Frame);

        Assert.Equal("Intro", game.Host.SceneName());
    }

    [Fact]
    public void With_no_cutscene_due_the_next_scene_is_gameplay()
    {
        using var game = Open(introDue: false);

        game.Host.Transition().LoadNextScene();
        game.Host.Step(6, Frame);

        Assert.Equal("Play", game.Host.SceneName());
    }
}
