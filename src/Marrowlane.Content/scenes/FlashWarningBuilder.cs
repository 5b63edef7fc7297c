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

    public static FlashWarning Build(World w)
    {
        var (layer, card) = Screen(w, "Flash Warning Canvas", SortingOrder, "panel.menu.settings", "flash-title");
        var warning = layer.GameObject.AddComponent<FlashWarning>();
        warning.warningCanvas = layer;
        // A few pixels below the white area's top edge, so the first line does not touch the frame.
        Label(w, card, "Flash Warning Text", Msg("flash-text"), Centre, new Vector2(0f, 20f), new Vector2(148f, 94f));
        warning.intensityToggle = Switch(w, card, "Reduce intensity", "flash-reduce-intensity", -46f, warning.SetReduceIntensity);
        warning.intensityToggle.GameObject.Name = ToggleName;
        ClickButton(w, card, ContinueButtonName, "button.normal", "flash-continue", Centre, new Vector2(0f, -80f), warning.Continue);
        return warning;
    }
}
