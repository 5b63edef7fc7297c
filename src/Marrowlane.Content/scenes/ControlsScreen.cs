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
    public const int SortingOrder = 35;

    // Ten rows a page: the twenty-four actions on three pages.
    private const int RowsPerPage = 10;
    private const float HeaderY = 100f;
    private const float FirstRowY = 85f;
    private const float RowStep = 19f;
    private const float MessageY = -104f;
    private const float ButtonsY = -123f;

    private const float LabelLeft = -108f;
    private const float LabelWidth = 86f;
    private const float KeyColumnX = 12f;
    private const float PadColumnX = 78f;

    private const float CardWidth = 240f;
    private static readonly Color MessageColour = Color.FromRgba32(0x7A2431FF);

    public static ControlsMenu Build(World w, FoodMenu menu)
    {
        var (layer, card) = Screen(w, "Controls Canvas", SortingOrder, "panel.controls", "Controls");

        var controls = layer.GameObject.AddComponent<ControlsMenu>();
        controls.labels = ControlLabels.For(menu);
        Label(w, card, "Key Column Label", "Key", Centre, new Vector2(KeyColumnX, HeaderY), new Vector2(64f, 8f), fontSize: SmallFont);
        Label(w, card, "Pad Column Label", "Pad", Centre, new Vector2(PadColumnX, HeaderY), new Vector2(64f, 8f), fontSize: SmallFont);
        controls.rows = [.. Enumerable.Range(0, RowsPerPage).Select(i => Row(w, card, controls, i))];

        controls.messageText = Label(w, card, "Controls Message", "", Centre, new Vector2(0f, MessageY), new Vector2(224f, 12f), fontSize: SmallFont);
        controls.messageText.Color = MessageColour;
        controls.previousPageButton = ClickButton(w, card, "Previous Page Button", "button.left.normal", null, Centre, new Vector2(-100f, ButtonsY), controls.PreviousPage);
        controls.pageText = Label(w, card, "Page Text", "", Centre, new Vector2(-72f, ButtonsY), new Vector2(36f, 10f), fontSize: SmallFont);
        controls.nextPageButton = ClickButton(w, card, "Next Page Button", "button.play.normal", null, Centre, new Vector2(-44f, ButtonsY), controls.NextPage);
        ClickButton(w, card, "Reset Controls Button", "button.key.normal", "Reset to defaults", Centre, new Vector2(18f, ButtonsY), controls.ResetToDefaults);
        ClickButton(w, card, "Controls Done Button", "button.normal", "Done", Centre, new Vector2(80f, ButtonsY), controls.CloseScreen);
        return controls;
    }

    private static ControlsRow Row(World w, Transform card, ControlsMenu controls, int index)
    {
        var y = FirstRowY - (index * RowStep);
        var name = "Controls Row " + (index + 1);
        var row = Element(w, card, name, Centre, new Vector2(0f, y), new Vector2(CardWidth, RowStep));
        var label = Label(w, row.Transform, "Action Label", "", Centre, new Vector2(LabelLeft + (LabelWidth / 2f), 0f), new Vector2(LabelWidth, 12f), TextAnchor.MiddleLeft, SmallFont);
        var key = ClickButton(w, row.Transform, name + " Key", "button.key.normal", "", Centre, new Vector2(KeyColumnX, 0f), () => controls.WaitForKey(index));
        var pad = ClickButton(w, row.Transform, name + " Pad", "button.key.normal", "", Centre, new Vector2(PadColumnX, 0f), () => controls.WaitForPadButton(index));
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
