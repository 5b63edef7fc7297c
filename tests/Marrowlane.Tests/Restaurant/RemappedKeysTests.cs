/*
 * Remaps a key on the controls screen and checks it in two worlds in turn: the arcade level
 * started from that same menu, then a GameplayHost opened on the same data folder. The menu world
 * is disposed before the second host is built, so that half stands for a restart. Both halves end
 * in one helper, which presses the old key and then the new one.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Tests.Menus;
using Marrowlane.Tests.Storage;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>A key remapped on the controls screen, in the restaurant played after it and after a restart.</summary>
[Collection(SceneCollection.Name)]
public sealed class RemappedKeysTests
{
    [Fact]
    public void The_remapped_key_sends_the_cook_at_once_and_after_a_restart_and_the_old_key_does_nothing()
    {
        using var folder = new TempFolder();
        using (var menu = new MenuWorld())
        {
            menu.World.DataFolder = folder.Path;
            ControlsScreenTests.OpenControls(menu, levelsCleared: 5, arcadeUnlocked: true, page: 2);
            menu.Get<Button>("Controls Row 1 Key").Click();
            ControlsScreenTests.Tap(menu, Key.Z);
            menu.Get<Button>("Controls Done Button").Click();
            menu.Get<Button>("Done Button").Click();
            menu.Get<Button>("Arcade Button").Click();
            menu.On<ArcadeLevelSelect>("Odalie Button").Click();
            menu.Settle();
            Assert.Equal(GameplayScene.Name, menu.Scene);
            var fade = menu.World.FindFirst<SceneTransition>()!;
            // The helper gives each key press a single frame to take effect, so the fade has to be
            // over first.
            menu.Host.StepUntil(() => !fade.IsFading, maxFrames: 120);

            AssertOnlyZSendsTheCookToTheBurgerStation(menu.Host);
        }

        using var game = new GameplayHost(seed: 4, dataFolder: folder.Path);
        game.StartFirstDay();
        game.WaitForFade();
        AssertOnlyZSendsTheCookToTheBurgerStation(game.Host);
    }

    private static void AssertOnlyZSendsTheCookToTheBurgerStation(HeadlessHost host)
    {
        var cook = host.World.FindWithTag("Player")!.GetComponent<PlayerController>()!;
        var station = StationManager.Instance!.Stations[0].GetComponent<InteractionTrigger>()!;
        Assert.False(cook.IsMoving);

        // Q is pressed while the cook stands still; after Z the cook would be walking and a
        // reaction to Q could not be told apart.
        host.Input.Tap(Key.Q);
        host.Step();
        Assert.False(cook.IsMoving);

        host.Input.Tap(Key.Z);
        host.Step();
        Assert.True(cook.IsWalkingTo(station.MovementTarget));
    }
}
