using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;
using static Marrowlane.Content.Scenes.MenuParts;

namespace Marrowlane.Content.Scenes;

/// <summary>The first launch's card over the main menu: the game flashes, and here is how to soften it.</summary>
internal static class FlashWarningBuilder
{
    public const string ContinueButtonName = "Flash Warning Continue Button";
    public const string ToggleName = "Flash Warning Toggle";

    // Over the menu's own screens, under the fade.
    private const int SortingOrder = 50;

    private const string Message =
        "Glitches in this game flash\nthe screen with sudden\ncolours and bend the\npicture.\n\n" +
        "Reduce intensity softens\nevery flash. You can change\nit later in Settings.";

    public static FlashWarning Build(World w)
    {
        var (layer, card) = Screen(w, "Flash Warning Canvas", SortingOrder, "panel.menu.settings", "Flashing lights");
        var warning = layer.GameObject.AddComponent<FlashWarning>();
        warning.warningCanvas = layer;
        // A few pixels below the white area's top edge, so the first line does not touch the frame.
        Label(w, card, "Flash Warning Text", Message, Centre, new Vector2(0f, 20f), new Vector2(148f, 94f));
        warning.intensityToggle = Switch(w, card, "Reduce intensity", -46f, warning.SetReduceIntensity);
        warning.intensityToggle.GameObject.Name = ToggleName;
        ClickButton(w, card, ContinueButtonName, "button.normal", "Continue", Centre, new Vector2(0f, -80f), warning.Continue);
        return warning;
    }
}
