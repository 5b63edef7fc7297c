using Marrowlane.Platform;

namespace Marrowlane.Tests.Restaurant;

/// <summary>Presses the gameplay scene's buttons by name, as the scene wires them.</summary>
internal static class GameplayButtons
{
    public static void Click(this GameplayHost game, string buttonName) =>
        game.World.Objects.First(o => o.Name == buttonName && o.ActiveInHierarchy).GetComponent<Button>()!.Click();
}
