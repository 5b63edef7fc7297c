using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;
using static Marrowlane.Content.Scenes.MenuParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The controls screen over the settings: a page of actions at a time, each with a button for its
/// keys and one for its pad buttons, the page arrows, a line for prompts and refusals, reset and
/// done. Canvas units are art pixels; rows count down from the card's centre.
/// </summary>
internal static class ControlsScreen
{
    /// <summary>
    /// Far below AdvertisingBuilder.OverlayOrder (1000), so an advert still covers this screen.
    /// </summary>
    public const int SortingOrder = 35;

    // Six rows a page, each the action's name over its key and pad buttons, which hold two
    // inputs one a line: the twenty-two actions on four pages.
    private const int RowsPerPage = 6;
    private const float HeaderY = 152f;
    private const float FirstRowY = 126f;
    private const float RowStep = 42f;
    private const float LabelAbove = 14f;
    private const float ButtonsBelow = 6f;
    // Three lines: a prompt or a refusal names the action in full.
    private const float MessageY = -126f;
    private const float MessageHeight = 34f;
    private const float PagesY = -158f;
    private const float ButtonsY = -180f;

    private const float LabelLeft = -110f;
    private const float LabelWidth = 220f;
    private const float KeyColumnX = -57f;
    private const float PadColumnX = 57f;

    private const float CardWidth = 240f;
    private static readonly Color MessageColour = Color.FromRgba32(0x7A2431FF);

    public static ControlsMenu Build(World w, FoodMenu menu)
    {
        var (layer, card) = Screen(w, "Controls Canvas", SortingOrder, "panel.controls", "controls-title");

        var controls = layer.GameObject.AddComponent<ControlsMenu>();
        controls.labels = ControlLabels.For(menu);
        Label(w, card, "Key Column Label", Msg("controls-key-column"), Centre, new Vector2(KeyColumnX, HeaderY), new Vector2(64f, 10f));
        Label(w, card, "Pad Column Label", Msg("controls-pad-column"), Centre, new Vector2(PadColumnX, HeaderY), new Vector2(64f, 10f));
        controls.rows = [.. Enumerable.Range(0, RowsPerPage).Select(i => Row(w, card, controls, i))];

        controls.messageText = Label(w, card, "Controls Message", "", Centre, new Vector2(0f, MessageY), new Vector2(224f, MessageHeight));
        controls.messageText.Wrap = true;
        controls.messageText.Color = MessageColour;
        controls.previousPageButton = ClickButton(w, card, "Previous Page Button", "button.left.normal", null, Centre, new Vector2(-44f, PagesY), controls.PreviousPage);
        controls.pageText = Label(w, card, "Page Text", "", Centre, new Vector2(0f, PagesY), new Vector2(64f, 10f));
        controls.nextPageButton = ClickButton(w, card, "Next Page Button", "button.play.normal", null, Centre, new Vector2(44f, PagesY), controls.NextPage);
        ClickButton(w, card, "Reset Controls Button", "button.key.normal", "controls-reset", Centre, new Vector2(-30f, ButtonsY), controls.ResetToDefaults);
        ClickButton(w, card, "Controls Done Button", "button.normal", "controls-done", Centre, new Vector2(58f, ButtonsY), controls.CloseScreen);
        return controls;
    }

    private static ControlsRow Row(World w, Transform card, ControlsMenu controls, int index)
    {
        var y = FirstRowY - (index * RowStep);
        var name = "Controls Row " + (index + 1);
        var row = Element(w, card, name, Centre, new Vector2(0f, y), new Vector2(CardWidth, RowStep));
        var label = Label(w, row.Transform, "Action Label", "", Centre, new Vector2(LabelLeft + (LabelWidth / 2f), LabelAbove), new Vector2(LabelWidth, 12f), TextAnchor.MiddleLeft);
        var key = ClickButton(w, row.Transform, name + " Key", "button.wide.normal", "", Centre, new Vector2(KeyColumnX, -ButtonsBelow), () => controls.WaitForKey(index));
        var pad = ClickButton(w, row.Transform, name + " Pad", "button.wide.normal", "", Centre, new Vector2(PadColumnX, -ButtonsBelow), () => controls.WaitForPadButton(index));
        return new ControlsRow
        {
            row = row.GameObject,
            label = label,
            keyButton = key,
            keyText = key.GetComponentInChildren<Text>()!,
            padButton = pad,
            padText = pad.GetComponentInChildren<Text>()!,
        };
    }
}
