/*
 * Checks the day and orders panels that stand in the window margins beside the restaurant: the
 * room they need, the scale they are drawn at and the text they show. The layout tests set margins
 * or window sizes and compare exact pixel numbers. The content tests start from a shared
 * wide-window game, drive customers and the cook through the real gameplay objects, and read the
 * panels' labels and rows. Panels refresh as the host steps, so a change in the game is followed
 * by a step before the labels are read.
 */
using Marrowlane.Content;
using Marrowlane.Content.Art;
using Marrowlane.Content.Scenes;
using Marrowlane.Desktop;
using Marrowlane.Platform;
using Marrowlane.Tests.Desktop;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

/// <summary>The panels beside the restaurant on wide windows: when they show, and what they say.</summary>
[Collection(SceneCollection.Name)]
public sealed class SidePanelTests
{
    // The restaurant at 2x (its 540 by 960 screen in the headless host) needs 2 * (160 + 2 * 8) pixels of margin.
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(351, 352, false, true)]
    [InlineData(352, 0, true, false)]
    [InlineData(690, 690, true, true)]
    public void A_panel_shows_only_in_a_margin_wide_enough_for_its_card_and_gaps_at_the_interface_scale(int left, int right, bool dayShown, bool ordersShown)
    {
        // The margins are set with the day already running, so the panels must respond to a change
        // of window and not just to how the scene opened.
        using var game = new GameplayHost(seed: 1);
        game.StartFirstDay();
        game.World.Screen.SetMargins(left, right);
        game.Host.Step(2);

        // Ties the numbers in the cases to the code: 176 art pixels at 2x make 352, so 351 is one
        // pixel too few.
        Assert.Equal(352f, SidePanels.RequiredWidth * 2);
        Assert.Equal((dayShown, ordersShown), (game.World.FindFirst<ShiftPanel>() is not null, game.World.FindFirst<OrdersPanel>() is not null));
    }

    [Fact]
    public void Margins_move_nothing_on_the_game_screen()
    {
        using var game = new GameplayHost(seed: 1);
        game.StartFirstDay();
        game.Host.Step();
        var camera = game.World.MainCamera!;
        var hud = game.World.FindFirst<GameCanvas>()!;
        (int, int, Rect?, Rect, float) Picture() =>
            (game.World.Screen.Width, game.World.Screen.Height, camera.ViewportOverride, hud.scoreText.RectTransform.ScreenRect, hud.GetComponent<Canvas>()!.ScaleFactor);
        // Captures screen size, camera viewport, the score label's rectangle and the interface
        // scale as one value, so a shift in any of them breaks the comparison.
        var before = Picture();

        game.World.Screen.SetMargins(690, 690);
        game.Host.Step(2);

        // Without this the comparison below could pass merely because no panel had appeared.
        Assert.NotNull(game.World.FindFirst<OrdersPanel>());
        Assert.Equal(before, Picture());
    }

    [Fact]
    public void The_panels_fade_in_with_the_restaurant()
    {
        using var game = new GameplayHost(seed: 1);
        game.World.Screen.SetMargins(690, 690);
        game.Host.Step(2);
        // Two frames in, the opening fade has hardly begun, so the card must be nearly transparent
        // as well and not stand bright beside a dark restaurant.
        var card = game.World.FindFirst<ShiftPanel>()!.GameObject;
        Assert.True(CanvasGroup.AlphaOf(card) < 0.2f, $"alpha {CanvasGroup.AlphaOf(card)} while the screen is still dark");

        game.Host.StepSeconds(1f);
        Assert.Equal(1f, CanvasGroup.AlphaOf(card));
    }

    // With whole pixels only: the restaurant's 270 by 480 at the largest whole ratio, centred; what
    // is left beside it is the margins, and panels need 176 art pixels at that ratio.
    [Theory]
    [InlineData(540, 960, 2, 0, 0, false)]
    [InlineData(1000, 960, 2, 230, 230, false)]
    [InlineData(1280, 1080, 2, 370, 370, true)]
    [InlineData(1920, 1080, 2, 690, 690, true)]
    [InlineData(1921, 1080, 2, 690, 691, true)]
    [InlineData(1800, 1440, 3, 495, 495, false)]
    [InlineData(2000, 1440, 3, 595, 595, true)]
    public void Full_hd_shows_the_restaurant_at_2x_with_room_for_both_panels(int width, int height, int ratio, int leftMargin, int rightMargin, bool room)
    {
        // For 1920 by 1080, 1080 / 480 allows a ratio of 2, the restaurant is 540 wide, and the
        // 1380 pixels left over split into 690 and 690. At 1921 the odd pixel goes to the right.
        var layout = new GameScreenLayout(width, height, RestaurantLayout.ReferenceWidth, RestaurantLayout.ReferenceHeight, WholePixels: true);

        Assert.Equal((ratio, leftMargin, rightMargin), (layout.Ratio, layout.LeftMargin, layout.RightMargin));
        // Margins and restaurant together must fill the window exactly, with no pixel lost in the
        // halving.
        Assert.Equal(leftMargin + layout.Width + rightMargin, width);
        // The narrower margin decides. At ratio 3 a panel needs 528 pixels, so 495 is too little
        // and 595 is enough.
        Assert.Equal(room, Math.Min(leftMargin, rightMargin) >= SidePanels.RequiredWidth * ratio);
    }

    // At 1920 by 1080 the restaurant shows at 2x in a 960-pixel-high screen with 690 pixels beside it.
    [Theory]
    [InlineData(2, 352f, 960f, 2)]
    [InlineData(2, 690f, 960f, 3)]
    [InlineData(2, 690f, 700f, 2)]
    [InlineData(3, 1000f, 1440f, 5)]
    [InlineData(2, 100f, 960f, 2)]
    public void A_margin_with_room_draws_its_panel_at_the_largest_whole_scale_that_fits_never_below_the_interfaces(int interfaceScale, float width, float height, int expected) =>
        Assert.Equal(expected, SidePanel.ScaleFor(interfaceScale, width, height, SidePanels.RequiredWidth, SidePanels.RequiredHeight));

    /// <summary>
    /// The margins of 690 hold 176 art pixels three times (528) but not four times (704), so the
    /// panels are drawn at 3x although the restaurant itself is at 2x.
    /// </summary>
    [Fact]
    public void A_full_hd_margin_draws_the_panels_and_their_words_at_three_times_their_art()
    {
        using var game = WideGame(seed: 4);
        var shift = game.World.FindFirst<ShiftPanel>()!;
        Assert.Equal(3f, shift.GetComponentInParent<Canvas>()!.ScaleFactor);
        Assert.Equal(3f, game.World.FindFirst<OrdersPanel>()!.GetComponentInParent<Canvas>()!.ScaleFactor);
        var clock = LabelPlacement.Of(game.World, PixelFont.LoadDefault(), 270, 480).Single(l => l.Text == shift.clockText);
        Assert.Equal(2 * 3 * 10f, clock.LetterHeight);
    }

    /// <summary>
    /// Seconds are padded to two digits, so 9 gives 0:09, while minutes are not.
    /// </summary>
    [Theory]
    [InlineData(60, "1:00")]
    [InlineData(75, "1:15")]
    [InlineData(9, "0:09")]
    [InlineData(0, "0:00")]
    public void The_clock_reads_minutes_and_seconds(int seconds, string text) => Assert.Equal(text, ShiftPanel.ClockText(seconds));

    [Fact]
    public void The_day_panel_shows_the_time_left_and_the_hearts_and_the_customers_to_come_never_rise_until_none_will()
    {
        using var game = WideGame(seed: 3);
        var shift = game.World.FindFirst<ShiftPanel>()!;
        var customers = game.Customers.Customers;

        // The time left is rounded up: with about 49.5 seconds to go the clock reads 0:50.
        game.Host.StepSeconds(10.5f);
        Assert.Equal(ShiftPanel.ClockText((int)MathF.Ceiling(game.Day.DayTimer)), shift.clockText.Value);
        Assert.StartsWith("0:5", shift.clockText.Value);
        game.Cook.LoseHealth();
        game.Host.Step();
        // The pictures are indexed by the hearts left, so after one loss the panel must show the
        // same sprite the game's own display uses for one below the maximum.
        Assert.Same(game.World.FindFirst<GameCanvas>()!.healthSprites[game.Cook.maxHealth - 1], shift.healthIcon.Sprite);

        // Customers come and go all day, and anyone may still roll their way in until closing.
        var cook = new ScriptedCook(game);
        var shown = new List<string>();
        var closedWhileWalkingIn = false;
        // The condition runs once a frame and does the work too: it lets the scripted cook act,
        // notes the customers label and checks it, then reports whether the day is over.
        game.Host.StepUntil(() =>
        {
            cook.Act();
            shown.Add(shift.toComeText.Value);
            if (game.Day.IsOpenForCustomers)
            {
                Assert.Equal("Until closing", shift.toComeText.Value);
            }
            else if (game.Day.IsDayActive && shift.clockText.Value == "Closed")
            {
                // Remembers whether anyone was still walking in on some frame after closing, so
                // the final check can tell that the countdown was really exercised.
                closedWhileWalkingIn |= ShiftPanel.CustomersWalkingIn(customers) > 0;
            }
            return !game.Day.IsDayActive;
        }, maxFrames: 60 * 200, DayPlay.Frame);
        // One more step lets the panel take in the end of the day before its last label is noted.
        game.Host.Step();
        shown.Add(shift.toComeText.Value);
        // After closing: those walking in, one fewer as each arrives, then plainly none.
        var afterClosing = shown.SkipWhile(t => t == "Until closing").Distinct().ToList();
        Assert.Equal("None today", afterClosing[^1]);
        // Every label between closing and the final one has to be a plain number, or the parsing
        // throws; sorting the numbers downwards must then leave their order unchanged.
        var counts = afterClosing.SkipLast(1).Select(int.Parse).ToList();
        Assert.Equal(counts.OrderDescending(), counts);
        // On this seed someone is still walking in when the doors close.
        Assert.True(closedWhileWalkingIn && counts[0] > 0, "nobody was walking in at closing");
    }

    [Fact]
    public void A_lost_day_says_so_in_place_of_the_clock_and_that_nobody_more_comes()
    {
        using var game = WideGame(seed: 7);
        var shift = game.World.FindFirst<ShiftPanel>()!;
        // Nobody serves here, so the hearts run out and the day ends by loss, which the check for
        // zero health confirms.
        game.Host.StepUntil(() => !game.Day.IsDayActive, maxFrames: 60 * 300, DayPlay.Frame);
        game.Host.Step();

        Assert.Equal(0, game.Cook.Health);
        Assert.Equal(("Day lost", "None today"), (shift.clockText.Value, shift.toComeText.Value));

        // Once play continues, the panel must drop the lost-day words and show a full minute and
        // open doors again.
        game.ContinueAfterTheAdvert();
        game.Host.Step();
        Assert.Equal(("1:00", "Until closing"), (shift.clockText.Value, shift.toComeText.Value));
    }

    [Fact]
    public void Key_hints_stay_hidden_until_something_supplies_them()
    {
        using var game = WideGame(seed: 4);
        var shift = game.World.FindFirst<ShiftPanel>()!;
        Assert.False(shift.keyHintsText.GameObject.ActiveSelf);

        // Setting the property takes effect at once, so no step is needed before the checks; null
        // hides the text again.
        shift.KeyHints = "Esc: pause";
        Assert.True(shift.keyHintsText.GameObject.ActiveSelf);
        Assert.Equal("Esc: pause", shift.keyHintsText.Value);

        shift.KeyHints = null;
        Assert.False(shift.keyHintsText.GameObject.ActiveSelf);
    }

    [Fact]
    public void Waiting_orders_are_listed_least_patience_first_and_equal_seconds_keep_the_order_of_places()
    {
        using var game = WideGame(seed: 2);
        var orders = game.World.FindFirst<OrdersPanel>()!;
        var customers = game.Customers.Customers;
        var empty = customers.Where(c => c.CanEnter).ToArray();
        // Three free places are needed below; a seed that offers fewer fails here with a clear
        // cause.
        Assert.True(empty.Length >= 3);
        // The note for an empty list shows exactly when nobody is waiting, whichever of the two
        // this seed gives.
        Assert.True(orders.emptyText.GameObject.ActiveSelf == !customers.Any(IsWaiting));
        var (first, second, hurried) = (empty[0], empty[1], empty[2]);
        // Only these come in now, and two of them have equal patience.
        foreach (var customer in customers)
        {
            customer.Initialize(1, 1, int.MaxValue, customer == hurried ? 6 : 40);
        }
        // Near-instant walks: the earlier place comes in a few frames after the later one, so its
        // exact patience is the larger while both show the same whole second.
        foreach (var customer in (CustomerController[])[second, hurried, first])
        {
            customer.CharacterController.moveSpeed = 1000f;
            customer.EnterRestaurant();
            game.Host.Step(3);
        }
        game.Host.StepUntil(() => new[] { first, second, hurried }.All(IsWaiting), maxFrames: 60 * 30);
        // Taking the order of one customer alone gives both kinds of row: this one shows foods and
        // no note, while the second still shows its note.
        first.InteractWithPlayer();
        game.Host.Step();

        var shown = Rows(orders);
        // Counts everyone waiting, including customers who were already inside before the three
        // were sent in.
        Assert.Equal(customers.Count(IsWaiting), shown.Count);
        Assert.Equal(hurried, shown[0].Customer);
        // Rebuilds the expected order from the rule itself: whole seconds of patience first, then
        // position in the customers array.
        Assert.Equal([.. shown.Select(r => r.Customer)], shown.Select(r => r.Customer!).OrderBy(OrderRow.PatienceLeft).ThenBy(c => Array.IndexOf(game.Customers.customers, c)));
        var firstRow = shown.Single(r => r.Customer == first);
        Assert.Equal(
            first.Order.Select(food => SpriteCatalogue.Default.Sprite(MenuLibrary.Shipped.Row(food).bubble)),
            firstRow.foodIcons.Where(i => i.Enabled).Select(i => i.Sprite));
        Assert.False(firstRow.noteText.Enabled);
        Assert.True(shown.Single(r => r.Customer == second).noteText.Enabled);
        Assert.Equal($"{OrderRow.PatienceLeft(hurried)}s", shown[0].patienceText.Value);

        // The first customer came in later and so has more exact patience left. Sorting by the
        // exact value would put the second one ahead; the tie in whole seconds is what lets the
        // earlier place win.
        Assert.True(first.Timer < second.Timer);
        Assert.Equal(OrderRow.PatienceLeft(first), OrderRow.PatienceLeft(second));
        Assert.Equal([first, second], Rows(orders).Select(r => r.Customer).Where(c => c == first || c == second));
    }

    [Fact]
    public void Where_food_bubbles_hide_after_a_while_the_panel_hides_the_foods_too_until_the_cook_asks_again()
    {
        // The third week hides a customer's bubble some seconds after the order.
        using var game = WideGame(seed: 5, levelsCleared: 2);
        var orders = game.World.FindFirst<OrdersPanel>()!;
        var customer = game.Customers.Customers.First(c => c.CanEnter);
        customer.EnterRestaurant();
        game.Host.StepUntil(() => IsWaiting(customer), maxFrames: 60 * 30);
        customer.InteractWithPlayer();
        game.Host.Step();
        // Searches afresh on each call, since rows are sorted by patience and a customer need not
        // stay in the same one.
        OrderRow Row() => Rows(orders).Single(r => r.Customer == customer);
        Assert.Equal(customer.Order.Count, Row().foodIcons.Count(i => i.Enabled));

        game.Host.StepUntil(() => !Row().foodIcons.Any(i => i.Enabled), maxFrames: 60 * 10);
        // The order still stands while its foods are hidden, so the row stays and carries a note
        // in their place.
        Assert.Equal(CustomerController.CustomerState.Ordered, customer.State);
        Assert.True(Row().noteText.Enabled);
        Assert.Equal("Ask again", Row().noteText.Value);

        customer.InteractWithPlayer();
        game.Host.Step();
        Assert.Equal(customer.Order.Count, Row().foodIcons.Count(i => i.Enabled));
        Assert.False(Row().noteText.Enabled);
    }

    [Fact]
    public void Every_order_row_names_its_customers_place_as_the_key_plate_over_it_does_the_hatch_too()
    {
        using var game = WideGame(seed: 2);
        var orders = game.World.FindFirst<OrdersPanel>()!;
        var everyone = game.Customers.customers;
        foreach (var customer in everyone)
        {
            // Patience of 60 keeps the early arrivals waiting until the last customer is in, so
            // that they are all listed together.
            customer.Initialize(1, 1, int.MaxValue, 60);
            customer.CharacterController.moveSpeed = 1000f;
            // Customers who are already inside cannot enter again and are left to finish coming
            // in.
            if (customer.CanEnter)
            {
                customer.EnterRestaurant();
            }
        }
        game.Host.StepUntil(() => everyone.All(IsWaiting), maxFrames: 60 * 30);
        // A restaurant key brings the plates up; the one for the most impatient customer sends nobody new.
        game.Host.Input.Tap(Key.Tab);
        game.Host.Step(2);
        // Keyed by the object a plate points at, so that a row can be matched to its plate through
        // its customer.
        var plates = game.World.FindFirst<KeyHints>()!.hints.ToDictionary(h => h.target, h => h.keyText.Value);

        var named = Rows(orders).Select(r => (r.Customer!.GameObject.Name, r.placeText.Value)).ToList();
        Assert.Equal(everyone.Length, named.Count);
        Assert.Equal(everyone.Select(c => (c.GameObject.Name, plates[c.GameObject])).OrderBy(p => p.Name), named.OrderBy(p => p.Name));
        // Two blank texts would also count as equal above, so blanks are ruled out separately.
        Assert.All(named, n => Assert.NotEqual("", n.Value));
        Assert.Contains(named, n => n.Value == "H");
    }

    /// <summary>
    /// Rows not in use are switched off rather than absent, so the active ones, in their given
    /// order, are what the player sees.
    /// </summary>
    private static List<OrderRow> Rows(OrdersPanel orders) => [.. orders.rows.Where(r => r.GameObject.ActiveSelf)];

    /// <summary>
    /// Covers customers about to order and those who have ordered; someone still walking in does
    /// not count and has no row.
    /// </summary>
    private static bool IsWaiting(CustomerController c) =>
        c.State is CustomerController.CustomerState.ReadyToOrder or CustomerController.CustomerState.Ordered;

    // The shipped restaurant in a 1920 by 1080 window: its 540 by 960 screen with 690 pixels either side.
    private static GameplayHost WideGame(int seed, int levelsCleared = 0)
    {
        var game = new GameplayHost(seed, levelsCleared: levelsCleared);
        // Set before the day starts, so that the panels are already there when a test gets the
        // game. Tests read them without a null check and rely on these margins being wide enough.
        game.World.Screen.SetMargins(690, 690);
        game.StartFirstDay();
        game.Host.Step(2);
        return game;
    }
}
