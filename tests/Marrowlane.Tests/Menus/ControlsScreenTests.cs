/*
 * Rebinds keys and pad buttons on the controls screen and checks the labels, the message, the live
 * KeyBindings and the stored preferences. OpenControls brings a MenuWorld to the wanted page; a
 * click on a row's key or pad cell then starts a wait, and the next input binds, is refused or
 * cancels. Input is queued first and read when the host steps, so each tap needs a frame before
 * its result can be asserted. The row names are the same on each page, so a name such as "Controls
 * Row 1 Key" means an action only together with the page shown.
 */
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Menus;

/// <summary>The controls screen, opened from the main menu's settings as the player does.</summary>
[Collection(SceneCollection.Name)]
public sealed class ControlsScreenTests
{
    // The burger station's line, on the first page.
    private const int BurgerPage = 2;
    /// <summary>
    /// A page has six rows and the burger station is the seventh action, which puts it in row 1 of
    /// page 2.
    /// </summary>
    private const string BurgerKey = "Controls Row 1 Key";
    private const string BurgerPad = "Controls Row 1 Pad";

    [Fact]
    public void The_pages_list_every_action_by_name_with_its_keys_and_pad_buttons()
    {
        using var menu = OpenControls();
        Assert.Equal("Page 1 of 4", menu.Get<Text>("Page Text").Value);
        Assert.False(menu.Get<Button>("Previous Page Button").Interactable);
        var rows = ShownRows(menu);
        // Page 1 is already in the list; each turn adds the next page, so the rows end up in the
        // order the player sees them.
        for (var page = 2; page <= 4; page++)
        {
            menu.Get<Button>("Next Page Button").Click();
            rows.AddRange(ShownRows(menu));
        }

        Assert.Equal(
            ["Counter place 1", "Counter place 2", "Counter place 3", "Counter place 4", "Counter place 5", "Drive-through hatch",
             "Burger station", "Fries station", "Drink station", "Ice cream station"],
            rows.Take(10).Select(row => row.Label));
        Assert.Equal(("1", "—"), (rows[0].Key, rows[0].Pad));
        Assert.Equal(
            [("Crew 1", "A", "—"), ("Crew 2", "S", "—"), ("Most impatient customer", "Tab", "Y"), ("Pause", "Escape, P", "Start"),
             ("Confirm", "Enter", "A"), ("Back", "Backspace", "B"), ("Up", "Up", "D-pad up\nStick up"), ("Down", "Down", "D-pad down\nStick down"),
             ("Left", "Left", "D-pad left\nStick left"), ("Right", "Right", "D-pad right\nStick right")],
            rows.Skip(10).Take(10));
        // Comparing all that is left after twenty rows also fixes the total at 22: three pages of
        // six and a last one of four.
        Assert.Equal([("Next in turn", "—", "Right shoulder"), ("Previous in turn", "—", "Left shoulder")], rows.Skip(20));
        Assert.False(menu.Get<Button>("Next Page Button").Interactable);
        // Each input named once in its cell, and no line longer than a cell holds.
        var cells = RestaurantActions.Defaults.SelectMany(b => new[] { InputNames.Cell(menu.World.Words, b.Keys), InputNames.Cell(menu.World.Words, b.PadButtons) }).ToArray();
        Assert.All(cells, cell => Assert.All(cell.Split('\n'), line => Assert.True(line.Length <= InputNames.CellLetters, line)));
        Assert.DoesNotContain(cells, cell => cell.Contains('+'));
    }

    [Fact]
    public void A_key_tapped_while_a_binding_waits_becomes_its_only_key_and_is_stored()
    {
        using var menu = OpenControls(page: BurgerPage);

        menu.Get<Button>(BurgerKey).Click();
        Assert.True(KeyCapture.IsActive(menu.World));
        Assert.Equal("Press a key", menu.Label(BurgerKey));
        Assert.StartsWith("Press a key for Burger station.", Message(menu));
        Tap(menu, Key.Z);

        Assert.Equal("Z", menu.Label(BurgerKey));
        Assert.Equal([Key.Z], Bindings(menu).KeysFor(RestaurantActions.Station(0)));
        // A new store reads the file again, which shows that the binding was written to disk and
        // not just kept in memory.
        Assert.Contains("Station1=Z", new PreferenceStore(menu.World.Prefs.FilePath, menu.World.Log).GetString(KeyBindings.PreferenceKey));
        // The capture outlasts the frame that bound the key, so it takes one more step before it
        // is released.
        menu.Host.Step();
        Assert.False(KeyCapture.IsActive(menu.World));
    }

    [Fact]
    public void Enter_tapped_while_a_binding_waits_is_bound_rather_than_read_as_confirm()
    {
        // Free Enter first: Confirm, on the third page, takes Space.
        using var menu = OpenControls(page: 3);
        // Confirm is the fifteenth action: twelve on the first two pages, then row 3 here. Without
        // this step Enter would still belong to Confirm and be refused for the burger station.
        menu.Get<Button>("Controls Row 3 Key").Click();
        Tap(menu, Key.Space);
        menu.Get<Button>("Previous Page Button").Click();

        menu.Get<Button>(BurgerKey).Click();
        Assert.True(KeyCapture.IsActive(menu.World));
        Tap(menu, Key.Enter);

        Assert.Equal([Key.Enter], Bindings(menu).KeysFor(RestaurantActions.Station(0)));
        Assert.Equal([Key.Space], Bindings(menu).KeysFor(RestaurantActions.Confirm));
        // The capture holds through the frame that bound the key, so nothing else reads that Enter.
        Assert.True(KeyCapture.IsActive(menu.World));
        Assert.True(menu.Get<Canvas>("Controls Canvas").Enabled);
    }

    [Fact]
    public void A_key_another_action_has_is_refused_in_the_actions_names_and_nothing_changes()
    {
        using var menu = OpenControls(page: BurgerPage);
        // The serialized text holds the whole key map, so comparing it later catches a change to
        // any action, not just to the burger station.
        var before = Bindings(menu).Serialize();

        menu.Get<Button>(BurgerKey).Click();
        Tap(menu, Key.W);

        Assert.Equal("W is already used by Fries station.", Message(menu));
        Assert.Equal(before, Bindings(menu).Serialize());
        Assert.Equal("Q", menu.Label(BurgerKey));
        // A refusal also ends the wait; the player has to click the cell again to try another key.
        Assert.False(menu.Get<ControlsMenu>("Controls Canvas").IsWaiting);
    }

    /// <summary>What ends a wait without binding: Escape or a click; the window's own keys (full screen) leave it waiting.</summary>
    [Theory]
    [InlineData("escape", false)]
    [InlineData("click", false)]
    [InlineData("F11", true)]
    public void Escape_or_a_click_gives_up_the_wait_and_the_windows_keys_are_not_taken(string input, bool stillWaiting)
    {
        using var menu = OpenControls();
        var controls = menu.Get<ControlsMenu>("Controls Canvas");

        menu.Get<Button>(BurgerKey).Click();
        switch (input)
        {
            case "escape":
                menu.Host.Input.Tap(Key.Escape);
                break;
            case "click":
                menu.Host.Input.QuickClick(new System.Numerics.Vector2(270f, 20f));
                break;
            default:
                menu.Host.Input.Tap(Key.F11);
                break;
        }
        menu.Host.Step(2);

        Assert.Equal(stillWaiting, controls.IsWaiting);
        Assert.Equal([Key.Q], Bindings(menu).KeysFor(RestaurantActions.Station(0)));
        // Escape gives up the wait only: the screen and the settings under it stay.
        Assert.True(menu.Get<Canvas>("Controls Canvas").Enabled);
        Assert.True(menu.Get<Canvas>("Settings Canvas").Enabled);
    }

    [Fact]
    public void The_pause_takes_Escape_as_its_key_so_a_remapped_pause_can_have_it_back()
    {
        using var menu = OpenControls(page: 3);
        // Pause is the fourteenth action, which is row 2 of page 3.
        const string pause = "Controls Row 2 Key";
        menu.Get<Button>(pause).Click();
        // Binding F replaces both default keys, Escape and P, so Escape is free when the second
        // wait begins.
        Tap(menu, Key.F);
        Assert.Equal([Key.F], Bindings(menu).KeysFor(RestaurantActions.Pause));

        menu.Get<Button>(pause).Click();
        // For other actions Escape gives up the wait. Here it is a valid answer, so the message
        // offers just the click as a way out.
        Assert.EndsWith("A click cancels.", Message(menu));
        Tap(menu, Key.Escape);

        Assert.Equal([Key.Escape], Bindings(menu).KeysFor(RestaurantActions.Pause));
        Assert.Equal("Escape", menu.Label(pause));
        // The Escape that was bound must not also be read as the command to close the screen.
        Assert.True(menu.Get<Canvas>("Controls Canvas").Enabled);
    }

    [Fact]
    public void Escape_without_a_wait_closes_the_controls_and_then_the_settings()
    {
        using var menu = OpenControls();

        // Each Escape closes one layer, the topmost first, so the settings need a second tap.
        Tap(menu, Key.Escape);
        Assert.Equal((false, true), (menu.Get<Canvas>("Controls Canvas").Enabled, menu.Get<Canvas>("Settings Canvas").Enabled));
        Tap(menu, Key.Escape);
        Assert.False(menu.Get<Canvas>("Settings Canvas").Enabled);
    }

    [Fact]
    public void A_pad_button_pressed_while_the_pad_column_waits_becomes_the_actions_button()
    {
        using var menu = OpenControls(page: BurgerPage);
        menu.Host.Input.ConnectPad();

        menu.Get<Button>(BurgerPad).Click();
        Assert.Equal("Press a button", menu.Label(BurgerPad));
        // A key is no answer to a wait for a pad button.
        Tap(menu, Key.Z);
        Assert.True(menu.Get<ControlsMenu>("Controls Canvas").IsWaiting);
        menu.Host.Input.TapPad(PadButton.X);
        // TapPad only queues the press; the step makes the screen read it. The Tap helper does
        // both for keys.
        menu.Host.Step();

        Assert.Equal("X", menu.Label(BurgerPad));
        Assert.Equal([PadButton.X], Bindings(menu).PadButtonsFor(RestaurantActions.Station(0)));
        // Keys and pad buttons are kept apart: neither the ignored Z nor the new pad button
        // touches the key Q.
        Assert.Equal([Key.Q], Bindings(menu).KeysFor(RestaurantActions.Station(0)));

        // The same rule as for keys: Start belongs to Pause, so it is refused and Pause is named.
        menu.Get<Button>(BurgerPad).Click();
        menu.Host.Input.TapPad(PadButton.Start);
        menu.Host.Step();
        Assert.Equal("Start is already used by Pause.", Message(menu));
    }

    [Fact]
    public void Reset_to_defaults_brings_every_key_and_button_back_and_stores_them()
    {
        using var menu = OpenControls(page: BurgerPage);
        // Taken before anything is changed, so the expected values come from the bindings
        // themselves and not from a copy in the test.
        var defaults = (Bindings(menu).Serialize(), Bindings(menu).SerializePad());
        menu.Get<Button>(BurgerKey).Click();
        Tap(menu, Key.Z);
        menu.Get<Button>(BurgerPad).Click();
        menu.Host.Input.TapPad(PadButton.X);
        menu.Host.Step();

        menu.Get<Button>("Reset Controls Button").Click();

        Assert.Equal(defaults, (Bindings(menu).Serialize(), Bindings(menu).SerializePad()));
        // The labels must follow too: Q for the key, and a dash because the station has no pad
        // button by default.
        Assert.Equal(("Q", "—"), (menu.Label(BurgerKey), menu.Label(BurgerPad)));
        // Read back from the file, since a reset held only in memory would be lost at the next
        // start.
        var stored = new PreferenceStore(menu.World.Prefs.FilePath, menu.World.Log);
        Assert.Equal(defaults, (stored.GetString(KeyBindings.PreferenceKey), stored.GetString(KeyBindings.PadPreferenceKey)));
    }

    /// <summary>Opens the menu, then the settings, then the controls, as the player does.</summary>
    internal static MenuWorld OpenControls(MenuWorld? world = null, int levelsCleared = 0, bool arcadeUnlocked = false, int page = 1)
    {
        // A world passed in is used in place of a new one. Either way it is returned, and the
        // caller has to dispose it.
        var menu = (world ?? new MenuWorld()).OpenMenu(levelsCleared, arcadeUnlocked);
        menu.Get<Button>("Settings Button").Click();
        menu.Get<Button>("Controls Button").Click();
        Assert.True(menu.Get<Canvas>("Controls Canvas").Enabled);
        // Pages count from 1 and the screen opens on the first, so page 3 takes two clicks.
        for (var turned = 1; turned < page; turned++)
        {
            menu.Get<Button>("Next Page Button").Click();
        }
        return menu;
    }

    /// <summary>
    /// Runs exactly one frame after the tap. Tests rely on this to see the capture still active in
    /// the frame that bound the key.
    /// </summary>
    internal static void Tap(MenuWorld menu, Key key)
    {
        menu.Host.Input.Tap(key);
        menu.Host.Step();
    }

    private static KeyBindings Bindings(MenuWorld menu) => PlayerBindings.Of(menu.World);

    private static string Message(MenuWorld menu) => menu.Get<Text>("Controls Message").Value;

    /// <summary>
    /// Reads the rows of the page shown now. Rows a short page does not need are inactive and left
    /// out, so the last page gives four. A row's name is taken from the first Text found under it.
    /// </summary>
    private static List<(string Label, string Key, string Pad)> ShownRows(MenuWorld menu) =>
        [.. Enumerable.Range(1, 6)
            .Select(i => "Controls Row " + i)
            .Where(row => menu.Named(row).ActiveSelf)
            .Select(row => (menu.Named(row).GetComponentInChildren<Text>()!.Value, menu.Label(row + " Key"), menu.Label(row + " Pad")))];
}
