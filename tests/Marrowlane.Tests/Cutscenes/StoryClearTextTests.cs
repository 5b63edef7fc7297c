/*
 * Loads a one-label scene twice on the same running game, so that the second load starts from what
 * the first one saved. The first load must show the unlock line, set the arcade flag and write the
 * save file, and the second must show the regular line and log no further save.
 */
using Marrowlane.Cutscenes;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Progression;

namespace Marrowlane.Tests.Cutscenes;

[Collection(SceneCollection.Name)]
public sealed class StoryClearTextTests
{
    [Fact]
    public void The_first_time_it_unlocks_arcade_and_saves_at_once_and_afterwards_it_only_thanks()
    {
        var scenes = new SceneRegistry().Register("Finale", w =>
        {
            var label = w.CreateObject("Label").AddComponent<Text>();
            var clear = label.GameObject.AddComponent<StoryClearText>();
            clear.regularMessage = new Line("leave-cancel");
            clear.unlockMessage = new Line("leave-leave");
        });
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(1), extraScenes: scenes).Start();
        // Looked up anew on each call, because each load of the scene makes another label.
        Text Label() => game.World.FindFirst<StoryClearText>()!.GetComponent<Text>()!;

        game.Host.LoadScene("Finale").Step();
        Assert.Equal("Leave", Label().Value);
        Assert.True(SaveData.current!.arcadeUnlocked);
        Assert.True(game.Host.Logged(LogLevel.Info, "DATA SAVED"));
        Assert.True(File.Exists(game.SaveFile));

        // Counted after the first visit, so one more save during the second load would break the
        // equality below.
        var saves = game.Host.LogEntries.Count(e => e.Message == "DATA SAVED");
        game.Host.LoadScene("Finale").Step();
        Assert.Equal("Cancel", Label().Value);
        Assert.Equal(saves, game.Host.LogEntries.Count(e => e.Message == "DATA SAVED"));
    }
}
