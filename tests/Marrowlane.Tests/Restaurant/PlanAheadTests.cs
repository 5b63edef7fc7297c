/*
 * Plays queued taps on the opened restaurant with planning switched on or off by a preference.
 * Opened prepares the game, and the tests then tap stations a frame apart and read the cook's
 * plan, the markers and the stations' own state. The plan holds the target being walked to as its
 * first entry, followed by the queued ones, so forgetting the queue still leaves one entry.
 */
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>Planning ahead on the shipped restaurant: queued taps carried out in order, their markers, and the ways to forget them.</summary>
[Collection(SceneCollection.Name)]
public sealed class PlanAheadTests
{
    [Fact]
    public void Three_queued_taps_are_carried_out_in_order_and_a_fourth_is_refused()
    {
        using var game = Opened(planAhead: true);
        // The first week's open stations, the first of them twice: it starts, then is hurried.
        var open = OpenStations(game);
        var stations = new[] { open[1], open[0], open[1] };
        var used = new List<StationController>();
        foreach (var station in open)
        {
            // Logs each use as it happens, so the order of the work can be compared with the order
            // of the taps.
            station.OnPlayerInteracted.Add((sender, _) => used.Add((StationController)sender!));
        }

        foreach (var station in stations)
        {
            game.Tap(station);
            game.Host.Step();
        }
        // The fourth tap goes to a station other than the last one planned; the plan compared
        // below must still hold just the first three.
        game.Tap(open[0]);
        game.Host.Step();

        Assert.Equal(stations.Select(s => s.GetComponent<InteractionTrigger>()), game.Cook.Plan);
        var markers = game.World.FindFirst<PlanMarkers>()!.markers;
        Assert.All(markers, m => Assert.True(m.ActiveSelf));
        // The one planned twice shows both its numbers, side by side.
        Assert.NotEqual(markers[0].Transform.Position2D, markers[2].Transform.Position2D);

        game.Host.StepUntil(() => used.Count == 3 && game.Cook.Plan.Count == 0, maxFrames: 60 * 30);
        // Half a second's worth of extra frames, so that a refused tap carried out late would add
        // a fourth use and fail the comparison.
        game.Host.Step(30);
        Assert.Equal(stations, used);
        Assert.All(markers, m => Assert.False(m.ActiveSelf));
    }

    [Theory]
    [InlineData("cook")]
    [InlineData("escape")]
    public void A_tap_on_the_cook_or_escape_forgets_the_queue_and_the_walk_goes_on(string how)
    {
        using var game = Opened(planAhead: true);
        var open = TapTwoStations(game);
        // Confirms that something is queued first; otherwise the check after the input would pass
        // without the input doing anything.
        Assert.True(game.Cook.HasQueuedPlan);

        if (how == "cook")
        {
            game.Host.TapWorld(game.Cook.GetComponent<Collider2D>()!.WorldCenter);
        }
        else
        {
            game.Host.Input.Tap(Key.Escape);
        }
        game.Host.Step();

        Assert.False(game.Cook.HasQueuedPlan);
        // Escape is spent on the queue here and must not open the pause screen as well.
        Assert.False(game.World.FindFirst<PauseScreen>()!.IsPaused);
        Assert.Equal([open[0].GetComponent<InteractionTrigger>()!], game.Cook.Plan);
    }

    [Fact]
    public void Without_planning_a_tap_replaces_the_target_and_nothing_is_marked()
    {
        using var game = Opened(planAhead: false);
        var open = TapTwoStations(game);
        game.Host.StepUntil(() => !game.Cook.IsMoving, maxFrames: 60 * 20);
        game.Host.Step(30);

        // The second tap lands one frame after the first, while the cook is still on its way, so
        // the first station is never reached and stays idle.
        Assert.Equal(StationController.StationState.Idle, open[0].State);
        Assert.NotEqual(StationController.StationState.Idle, open[1].State);
        Assert.Empty(game.Cook.Plan);
        Assert.All(game.World.FindFirst<PlanMarkers>()!.markers, m => Assert.False(m.ActiveSelf));
    }

    /// <summary>
    /// Only stations that take taps count as open, so indexes into this list differ from indexes
    /// into the full station list when a closed one comes earlier.
    /// </summary>
    private static List<StationController> OpenStations(GameplayHost game) =>
        [.. game.Stations.Where(s => s.GetComponent<InteractionTrigger>()!.IsTappable)];

    /// <summary>Taps the first two open stations a frame apart, and returns the open stations.</summary>
    private static List<StationController> TapTwoStations(GameplayHost game)
    {
        var open = OpenStations(game);
        game.Tap(open[0]);
        game.Host.Step();
        game.Tap(open[1]);
        game.Host.Step();
        return open;
    }

    /// <summary>
    /// Sets the preference before the first day starts, then returns once customers may come in and
    /// taps land. The caller owns the game and must dispose it.
    /// </summary>
    private static GameplayHost Opened(bool planAhead)
    {
        var game = new GameplayHost(seed: 5);
        game.World.Prefs.SetInt(SettingsManager.PlanAheadPreference, planAhead ? 1 : 0);
        game.StartFirstDay();
        game.Host.StepUntil(() => game.Day.IsOpenForCustomers, maxFrames: 60 * 30);
        // Taps land once the scene's fade is over.
        game.WaitForFade();
        game.Host.Step();
        return game;
    }
}
