/*
 * Exercises the key plates and the legend by driving a whole booted restaurant frame by frame.
 * Each test starts a day, queues a key or click on the host's input and steps the host, because
 * the result is read from the scene only after a frame has run. The small helpers at the end look
 * the KeyHints component up in the world, and both the plates and the legend panel are reached
 * through it.
 */
using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>The key plates beside the restaurant's figures and their legend in the day's panel.</summary>
[Collection(SceneCollection.Name)]
public sealed class KeyHintsTests
{
    private const int Seed = 9;

    /// <summary>
    /// Twelve plates in the order the component holds them: five counter places, the hatch, four
    /// stations, two workers. Tab has no plate and appears in the legend only.
    /// </summary>
    private static readonly string[] DefaultPlates = ["1", "2", "3", "4", "5", "H", "Q", "W", "E", "R", "A", "S"];

    [Fact]
    public void The_hints_show_after_a_restaurant_key_and_go_at_a_click()
    {
        using var game = StartedDay();
        game.Host.Step(5);
        Assert.Empty(ShownPlates(game));
        Assert.Null(Shift(game).KeyHints);

        // Any key that sends the cook, here a station's.
        game.Host.Input.Tap(Key.Q);
        game.Host.Step();

        // The lists are compared in order, so a plate that shows the right key in the wrong
        // position fails too.
        Assert.Equal(DefaultPlates, ShownPlates(game));
        Assert.Equal("Counter 1 2 3 4 5\nHatch H\nStations Q W E R\nCrew A S\nMost impatient Tab", Shift(game).KeyHints);

        game.Host.Input.QuickClick(new Vector2(270f, 500f));
        game.Host.Step();
        Assert.Empty(ShownPlates(game));
        Assert.Null(Shift(game).KeyHints);
    }

    [Fact]
    public void A_key_that_sends_no_one_or_a_key_on_a_stopped_clock_shows_no_hints()
    {
        using var game = StartedDay();

        // Z is bound to nothing by default, so this press sends no one. The second half uses Q,
        // which does show the hints on a running clock, so there only the pause can hold them
        // back.
        game.Host.Input.Tap(Key.Z);
        game.Host.Step();
        Assert.Empty(ShownPlates(game));

        game.World.FindFirst<PauseScreen>()!.Pause();
        game.Host.Input.Tap(Key.Q);
        game.Host.Step();
        Assert.Empty(ShownPlates(game));
    }

    [Fact]
    public void With_the_setting_off_the_hints_never_show()
    {
        using var game = new GameplayHost(Seed);
        // Zero turns the hints off. The preference is written before the day starts, which is why
        // this test does not use StartedDay.
        game.World.Prefs.SetInt(SettingsManager.KeyHintsPreference, 0);
        game.StartFirstDay();
        game.WaitForFade();

        game.Host.Input.Tap(Key.Q);
        game.Host.Step(2);

        Assert.Empty(ShownPlates(game));
        Assert.Null(Shift(game).KeyHints);
    }

    [Fact]
    public void A_shown_hint_follows_a_remap_at_once()
    {
        using var game = StartedDay();
        game.Host.Input.Tap(Key.Q);
        game.Host.Step();

        // The hints are already showing here, so the new letter has to reach a visible plate and
        // the legend within the next frame, without another key press.
        Assert.True(PlayerBindings.Of(game.World).Rebind(RestaurantActions.Station(0), Key.Z).Succeeded);
        game.Host.Step();

        Assert.Equal("Z", Plate(game, RestaurantActions.Station(0)).keyText.Value);
        Assert.Contains("Stations Z W E R", Shift(game).KeyHints);
    }

    [Fact]
    public void A_workers_plate_goes_with_the_worker()
    {
        using var game = StartedDay();
        game.Host.Input.Tap(Key.A);
        game.Host.Step();
        var worker = game.Workers[0];
        var plate = Plate(game, RestaurantActions.Crew(0));
        var offset = plate.plate.Transform.Position2D - worker.Transform.Position2D;

        // The worker is moved directly rather than walked. A plate left behind would give a
        // difference of (1, -0.5) below, far beyond the tolerance.
        worker.Transform.SetPosition2D(worker.Transform.Position2D + new Vector2(-1f, 0.5f));
        game.Host.Step();

        // Plates sit on whole pixels: the offset may move by half a pixel either way.
        var moved = plate.plate.Transform.Position2D - worker.Transform.Position2D - offset;
        Assert.True(MathF.Abs(moved.X) <= 1f / 16f && MathF.Abs(moved.Y) <= 1f / 16f, $"The plate moved {moved} against its worker");
    }

    private static GameplayHost StartedDay()
    {
        var game = new GameplayHost(Seed);
        game.StartFirstDay();
        game.WaitForFade();
        return game;
    }

    private static KeyHints Hints(GameplayHost game) => game.World.FindFirst<KeyHints>()!;

    // The day's panel has no room beside a portrait window, but its legend is set all the same.
    private static ShiftPanel Shift(GameplayHost game) => Hints(game).legendPanel!;

    /// <summary>
    /// Single throws when no hint or more than one carries the action, so a duplicate binding
    /// cannot pass unnoticed.
    /// </summary>
    private static KeyHint Plate(GameplayHost game, string action) => Hints(game).hints.Single(h => h.action == action);

    private static List<string> ShownPlates(GameplayHost game) =>
        [.. Hints(game).hints.Where(h => h.plate.GameObject.ActiveInHierarchy).Select(h => h.keyText.Value)];
}
