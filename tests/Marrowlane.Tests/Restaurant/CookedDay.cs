namespace Marrowlane.Tests.Restaurant;

/// <summary>How one day went for a scripted cook: won or lost, and the customers it failed.</summary>
internal readonly record struct CookedDay(bool Won, int Failed)
{
    /// <summary>Waits for the day's clock, then plays the day to its end, the cook acting before every frame.</summary>
    public static CookedDay Play(GameplayHost game, PacedCook cook)
    {
        game.Host.StepUntil(() => game.Day.IsOpenForCustomers, maxFrames: 60 * 30);
        var failed = 0;
        void Count(object? sender, EventArgs e) => failed++;
        CustomerController.OnOrderFail.Add(Count);
        game.Host.StepUntil(() =>
        {
            cook.Act();
            return !game.Day.IsDayActive;
        }, maxFrames: 60 * 600);
        CustomerController.OnOrderFail.Remove(Count);
        return new CookedDay(game.Cook.Health > 0, failed);
    }
}
