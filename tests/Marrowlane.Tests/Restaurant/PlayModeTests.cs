/*
 * Compares the standard and relaxed play modes, each chosen through a preference set before the
 * day starts. One test watches arrivals over several seeds and compares patience and numbers; the
 * other loses an arcade game and checks whether the score reaches the save.
 */
using Marrowlane.Saving;

namespace Marrowlane.Tests.Restaurant;

[Collection(SceneCollection.Name)]
public sealed class PlayModeTests
{
    private const float Watched = 40f;

    [Fact]
    public void Relaxed_customers_wait_longer_and_come_in_less_often_than_standard_ones()
    {
        var standard = Watch(PlayMode.Standard);
        var relaxed = Watch(PlayMode.Relaxed);

        // One food each in the first week, so patience is the level's wait time as the mode makes it.
        Assert.All(standard.Patience, p => Assert.Equal(standard.WaitTime, p));
        // The cast drops the fraction, so a product of 37.5 is expected as 37; rounding instead
        // would fail here.
        Assert.All(relaxed.Patience, p => Assert.Equal((int)(standard.WaitTime * PlayModeRules.RelaxedPatienceFactor), p));
        Assert.True(relaxed.Patience.Count < standard.Patience.Count, $"{relaxed.Patience.Count} relaxed arrivals, {standard.Patience.Count} standard");
    }

    [Theory]
    [InlineData(PlayMode.Standard, true)]
    [InlineData(PlayMode.Relaxed, false)]
    public void Only_a_standard_arcade_loss_sets_the_high_score(PlayMode mode, bool counts)
    {
        using var game = new GameplayHost(seed: 7, arcade: true);
        game.World.Prefs.SetInt(SettingsManager.PlayModePreference, (int)mode);
        var cook = new ScriptedCook(game);
        game.StartFirstDay();

        game.LoseWithMoney(cook);

        Assert.Equal(0, game.Cook.Health);
        // A score of zero would make both modes look alike in the high score check below.
        Assert.True(game.Game.Score > 0);
        Assert.Equal(counts ? game.Game.Score : 0, SaveData.current!.HighScore);
        // The game starts on a private folder with no weeks cleared, so nothing is saved
        // beforehand and a save found here comes from play.
        Assert.Equal(counts, SaveLoad.SaveExists(game.World));
    }

    /// <summary>
    /// Pools the arrivals of five seeds, so the comparison of counts does not hang on a single run.
    /// The wait time is overwritten for each seed and the last one is returned.
    /// </summary>
    private static (int WaitTime, List<int> Patience) Watch(PlayMode mode)
    {
        var patience = new List<int>();
        var waitTime = 0;
        for (var seed = 1; seed <= 5; seed++)
        {
            using var game = new GameplayHost(seed);
            game.World.Prefs.SetInt(SettingsManager.PlayModePreference, (int)mode);
            waitTime = game.Game.CurrentLevel.waitTime;
            // The event comes from the walking character, while patience belongs to the customer
            // above it in the hierarchy. It is read at the moment the customer has finished coming
            // in, one entry per arrival.
            CustomerCharacterController.OnEnterComplete.Add((sender, _) =>
                patience.Add(((CustomerCharacterController)sender!).GetComponentInParent<CustomerController>()!.ScaledWaitTime));
            game.StartFirstDay();
            game.Host.StepSeconds(Watched);
        }
        return (waitTime, patience);
    }
}
