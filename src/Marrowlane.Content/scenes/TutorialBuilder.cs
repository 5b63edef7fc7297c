using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;
using static Marrowlane.Content.Scenes.MenuParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The tutorial: one card per thing a new cook must know, each a row of the game's own pictures
/// over a few lines. Every word holds for the desktop game as it plays.
/// </summary>
internal static class TutorialBuilder
{
    /// <summary>Stands for the chosen cook in a page's pictures.</summary>
    private const string Cook = "cook";
    private const string DorrinCook = "player.dorrin.idle.down";
    private const string OdalieCook = "player.odalie.idle.down";

    // Rows on the card, from its centre up.
    private const float PictureRow = 50f;
    private const float TextRow = 4f;
    private const float SwitchRow = -50f;
    private const float ButtonRow = -80f;
    private const float PictureSpacing = 36f;

    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static TutorialCanvas Build(World w)
    {
        var (layer, card) = Screen(w, "Tutorial Canvas", 50, "panel.menu.story", "tutorial-title");
        var tutorial = layer.GameObject.AddComponent<TutorialCanvas>();
        var cooks = new List<Image>();
        TutorialPanel Page(string name, string[] art, Line message) => Panel(w, card, name, art, message, cooks);
        tutorial.tutorialPanels =
        [
            Page("Walking Page", [Cook, "customer.1.idle.down", "station.burger.idle", "npc.bastable.idle.down"],
                Msg("tutorial-walking")),
            Page("Orders Page", [Cook, "customer.3.idle.down", "bubble:food.burger"],
                Msg("tutorial-orders")),
            Page("Stations Page", ["station.fries.idle", "station.drink.idle", Cook, "food.fries"],
                Msg("tutorial-stations", ("carries", RestaurantLayout.CookCarries))),
            Page("Crew Page", ["npc.bastable.idle.down", "bubble:food.burger", Cook],
                Msg("tutorial-crew")),
            Page("Drive-thru Page", [Cook, "window.drivethru", "car.1.idle.down", "bubble:food.drink"],
                Msg("tutorial-drive-thru")),
            Page("Serving Page", [Cook, "food.burger", "customer.2.idle.down", "bar:progress.fill"],
                Msg("tutorial-serving")),
            Page("Hearts Page", ["customer.5.idle.down", "impatient.impatient", $"health.{RestaurantLayout.CookHealth - 1}"],
                Msg("tutorial-hearts", ("hearts", RestaurantLayout.CookHealth))),
            // Named by the run's bindings, so a remap made in the menu reads here too.
            Page("Keys Page", [Cook, "keys.cap", "keys.pad"], KeysMessage(PlayerBindings.Of(w))),
            Page("Winning Page", [Cook, "coin.still", $"health.{RestaurantLayout.CookHealth}"],
                Msg("tutorial-winning")),
        ];
        tutorial.tutorialText = Label(w, card, "Tutorial Text", "", Centre, new Vector2(0f, TextRow), new Vector2(148f, 58f));
        tutorial.hideOnFirstDayToggle = Switch(w, tutorial.tutorialPanels[^1].imagePanel.Transform, "Don't show again", "tutorial-dont-show", SwitchRow, tutorial.SetHideOnFirstDay);

        tutorial.cookPictures = [.. cooks];
        tutorial.dorrinCookSprite = ArtSprite(DorrinCook);
        tutorial.odalieCookSprite = ArtSprite(OdalieCook);

        tutorial.decrementButton = ClickButton(w, card, "Previous Panel Button", "button.left.normal", null, Centre, new Vector2(-56f, ButtonRow), tutorial.DecrementPanel);
        tutorial.incrementButton = ClickButton(w, card, "Next Panel Button", "button.play.normal", null, Centre, new Vector2(56f, ButtonRow), tutorial.IncrementPanel);
        // Enter turns the pages; Skip beside the arrow is a step away.
        tutorial.incrementButton.IsFocusedFirst = true;
        // Starting (or skipping) lets go of the clock (the day begins) and takes the overlay away.
        tutorial.startButton = ClickButton(w, card, "Start Button", "button.normal", tutorial.startCaption, Centre, new Vector2(0f, ButtonRow), tutorial.Close);
        tutorial.startButtonText = tutorial.startButton.GetComponentInChildren<Text>()!;
        var fit = tutorial.startButton.GetComponent<CaptionFit>()!;
        fit.alternatives = [tutorial.skipCaption, tutorial.backCaption];
        fit.Fit();
        return tutorial;
    }

    private static Line KeysMessage(KeyBindings bindings)
    {
        object First(string action) => bindings.KeysFor(action) is [var key, ..] ? InputNames.Of(key) : "?";
        var stations = new Joined(" ", [.. Enumerable.Range(0, MenuLibrary.Shipped.stations.Length).Select(i => First(RestaurantActions.Station(i)))]);
        var lastPlace = RestaurantActions.Place(RestaurantLayout.CounterPlaces.Length - 1);
        return Msg("tutorial-keys", ("first", First(RestaurantActions.Place(0))), ("last", First(lastPlace)), ("stations", stations));
    }

    /// <summary>
    /// A page over the whole card, so that what only one page needs (the last page's switch) sits
    /// on it: a row of pictures above the message. "bubble:food" is a food bubble holding that food,
    /// "bar:fill" a progress bar with that fill, <see cref="Cook"/> the chosen cook.
    /// </summary>
    private static TutorialPanel Panel(World w, Transform card, string name, string[] art, Line message, List<Image> cooks)
    {
        var page = Fill(w, card, name);
        for (var i = 0; i < art.Length; i++)
        {
            var position = new Vector2((i - ((art.Length - 1) / 2f)) * PictureSpacing, PictureRow);
            var (kind, id) = art[i].IndexOf(':') is var colon and > 0 ? (art[i][..colon], art[i][(colon + 1)..]) : ("", art[i]);
            switch (kind)
            {
                case "bubble":
                    var bubble = Picture(w, page.Transform, "Food Bubble", "bubble.food.1", Centre, position, new Vector2(22f, 25f));
                    // The bubble's first food slot: 16 pixels square, 3 in from its top left.
                    Picture(w, bubble.Transform, id, id, TopLeft, new Vector2(11f, -11f), new Vector2(16f, 16f));
                    break;
                case "bar":
                    var bar = Picture(w, page.Transform, "Progress Bar", "progress.frame", Centre, position, new Vector2(22f, 7f));
                    Picture(w, bar.Transform, id, id, Centre, Vector2.Zero, new Vector2(22f, 7f));
                    break;
                default:
                    var picture = Picture(w, page.Transform, art[i], id == Cook ? DorrinCook : id, Centre, position, new Vector2(32f, 32f));
                    if (id == Cook)
                    {
                        picture.GameObject.Name = "Cook";
                        cooks.Add(picture);
                    }
                    break;
            }
        }
        return new TutorialPanel(page.GameObject, message);
    }
}
