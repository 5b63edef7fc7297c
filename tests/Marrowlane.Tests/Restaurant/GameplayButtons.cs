using Marrowlane.Platform;

namespace Marrowlane.Tests.Restaurant;

/// <summary>Presses the gameplay scene's buttons by name, as the scene wires them.</summary>
internal static class GameplayButtons
{
    public static void Click(this GameplayHost game, string buttonName) =>
        game.World.Objects.First(o => o.Name == buttonName && o.ActiveInHierarchy).GetComponent<Button>()!.Click();

    /// <summary>Clicks the button once it is interactable, after any advert holding it back.</summary>
    public static void ClickWhenReady(this GameplayHost game, string buttonName, float frame = HeadlessHost.DefaultDeltaTime)
    {
        Button Find() => game.World.Objects.Last(o => o.Name == buttonName && !o.IsDestroyed).GetComponent<Button>()!;
        game.Host.StepUntil(() => Find().IsInteractable, maxFrames: 60 * 30, frame);
        Find().Click();
    }
}
