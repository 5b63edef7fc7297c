using System.Numerics;
using Marrowlane.Cutscenes;
using Marrowlane.Platform;
using static Marrowlane.Content.Scenes.InterfaceParts;

namespace Marrowlane.Content.Cutscenes;

/// <summary>
/// A cutscene's interface, in art pixels: the week's title, the dialogue box, the skip button,
/// the story-clear message in the cutscene that closes the story, and the fade over it all.
/// </summary>
internal sealed record CutsceneInterface(CutsceneCanvas Canvas, Text Title, Text Dialogue, Text? StoryClear)
{
    public const string MainMenuScene = "MainMenu";
    public const float SkipButtonTime = 2.5f;

    public static readonly Color BoxColour = new(0.08f, 0.06f, 0.1f, 0.82f);
    public static readonly Color ClearColour = new(0.95f, 0.76f, 0.18f, 1f);

    public static CutsceneInterface Build(World w, CutsceneScript script)
    {
        var layer = Layer(w, null, "Cutscene Canvas", 0, shown: true);
        var canvas = layer.GameObject.AddComponent<CutsceneCanvas>();
        canvas.skipButtonTime = SkipButtonTime;

        // Light letters: the title lies on the street's dark asphalt, the lines on the dark box.
        var title = Label(w, layer.Transform, "Title", "", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(200f, 20f), fontSize: TitleSize);
        title.Color = Scenes.MenuParts.Cream;
        // As wide as the picture: a narrower box leaves slivers of the scenery beside it, the kitchen's white front wall among them.
        var box = Element(w, layer.Transform, "Dialogue Box", new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(Scenes.Scenes.Picture.Width, 72f));
        box.GameObject.AddComponent<Image>().Color = BoxColour;
        var dialogue = Label(w, box.Transform, "Dialogue", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(244f, 62f), TextAnchor.UpperLeft);
        dialogue.Color = Scenes.MenuParts.Cream;

        // Before the director (SceneOrder).
        Text? storyClear = null;
        if (script.ClosesStory)
        {
            storyClear = Label(w, layer.Transform, "Story Clear Text", "", new Vector2(0.5f, 0.5f), new Vector2(0f, 70f), new Vector2(240f, 40f));
            storyClear.Color = ClearColour;
            storyClear.GameObject.AddComponent<StoryClearText>();
        }

        canvas.skipButton = Button(w, layer.Transform, "Skip Button", "button.normal", "cutscene-skip", new Vector2(1f, 1f), new Vector2(-30f, -14f));
        canvas.sceneTransition = FadeLayer(w, layer.Transform, MainMenuScene, Scenes.GameplayScene.Name);
        return new CutsceneInterface(canvas, title, dialogue, storyClear);
    }
}
