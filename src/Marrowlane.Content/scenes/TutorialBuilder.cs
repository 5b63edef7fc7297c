using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;
using static Marrowlane.Content.Scenes.MenuParts;

namespace Marrowlane.Content.Scenes;

/// <summary>The first day's tutorial: three cards on walking and taking orders, fetching food, and patience.</summary>
internal static class TutorialBuilder
{
    public static TutorialCanvas Build(World w)
    {
        var (layer, card) = Screen(w, "Tutorial Canvas", 50, "panel.menu.story", "How to play");
        var tutorial = layer.GameObject.AddComponent<TutorialCanvas>();
        tutorial.tutorialPanels =
        [
            Panel(w, card, "Orders Picture", ["customer.1.idle.down", "bubble.food.2", "player.dorrin.idle.up"],
                "Tap the floor to walk.\nTap a customer at the\ncounter to take the order."),
            Panel(w, card, "Stations Picture", ["station.burger.idle", "station.fries.idle", "station.drink.idle"],
                "Tap a station to cook.\nTap it again to hurry it,\nthen pick up the food."),
            Panel(w, card, "Patience Picture", ["progress.frame", "health.3", "coin.still"],
                "Serve before the bar runs\nout. Each lost customer\ncosts you a heart."),
        ];
        tutorial.tutorialText = Label(w, card, "Tutorial Text", "", Centre, new Vector2(0f, -34f), new Vector2(144f, 40f));
        tutorial.decrementButton = ClickButton(w, card, "Previous Panel Button", "button.left.normal", null, Centre, new Vector2(-56f, -80f), tutorial.DecrementPanel);
        tutorial.incrementButton = ClickButton(w, card, "Next Panel Button", "button.play.normal", null, Centre, new Vector2(56f, -80f), tutorial.IncrementPanel);
        // Starting also takes the overlay away.
        tutorial.startButton = ClickButton(w, card, "Start Button", "button.normal", "Start!", Centre, new Vector2(0f, -80f), tutorial.ResetTimescale, () => layer.GameObject.SetActive(false));
        return tutorial;
    }

    /// <summary>A row of pictures from the game's own art above the message.</summary>
    private static TutorialPanel Panel(World w, Transform card, string name, string[] art, string message)
    {
        var panel = Element(w, card, name, Centre, new Vector2(0f, 30f), new Vector2(144f, 72f));
        for (var i = 0; i < art.Length; i++)
        {
            Picture(w, panel.Transform, art[i], art[i], Centre, new Vector2((i - 1) * 44f, 0f), new Vector2(32f, 32f));
        }
        return new TutorialPanel(panel.GameObject, message);
    }
}
