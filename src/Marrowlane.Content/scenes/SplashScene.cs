/*
 * Builds the opening scene: the run's singletons first, then one canvas with the title and two
 * animated cooks, then the ways out of it. The splash controller is created before the skip button
 * and the timer because both are handed its LoadMainMenu method. A tap, the router's back button
 * and the timer therefore all lead through that one method.
 */
using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;
using static Marrowlane.Content.Scenes.MenuParts;

namespace Marrowlane.Content.Scenes;

/// <summary>The game's first picture: the title with both cooks waving, then the main menu.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    private const float WaveFrameTime = 0.25f;

    public static void Build(World world)
    {
        RunSingletons.Build(world);

        var layer = Layer(world, null, "Splash Canvas", 0, shown: true);
        Fill(world, layer.Transform, "Backdrop").GameObject.AddComponent<Image>().Color = Color.FromRgba32(0x3A2E45FF);
        Magnified(world, layer.Transform, "Logo", "food.burger", 4, Centre, new Vector2(0f, 48f));
        Label(world, layer.Transform, "Title", MenuContent.Title, Centre, new Vector2(0f, 4f), new Vector2(170f, 24f), fontSize: TitleSize).Color = Gold;
        Waving(world, layer.Transform, "Dorrin", "player.dorrin", -28f);
        Waving(world, layer.Transform, "Odalie", "player.odalie", 28f);

        var splash = layer.GameObject.AddComponent<SplashAnimationController>();
        splash.sceneTransition = InterfaceParts.FadeLayer(world, null, MainMenuScene.Name, GameplayScene.Name);
        // A tap anywhere skips the rest of the splash.
        var skip = Fill(world, layer.Transform, "Skip").GameObject;
        // Fully transparent, so the picture beneath stays visible while the button still has an
        // image to receive taps.
        skip.AddComponent<Image>().Color = Color.Clear;
        var skipButton = skip.AddComponent<Button>();
        skipButton.OnClick.AddListener(splash.LoadMainMenu);
        // So do Confirm on it, Escape and Back.
        world.CreateObject("Escape Key").AddComponent<EscapeKeyRouter>().backButton = skipButton;
        FocusBuilder.Build(world, yieldsToRunningClock: false);
        splash.Invoke(splash.LoadMainMenu, MenuContent.SplashTime);
    }

    /// <summary>
    /// The sheet is an art id prefix: "player.dorrin" gives the still "player.dorrin.special" and
    /// frames numbered from "player.dorrin.special.0".
    /// </summary>
    private static void Waving(World world, Transform parent, string name, string sheet, float x)
    {
        var cook = Magnified(world, parent, name, sheet + ".special", 2, Centre, new Vector2(x, -48f));
        // The sequence starts playing when enabled, so it is given its frames first.
        cook.GameObject.SetActive(false);
        var wave = cook.GameObject.AddComponent<ImageSequence>();
        wave.frameTime = WaveFrameTime;
        // Frames must be numbered from 0 without a gap, as the search ends at the first missing
        // one: with 0 to 3 and 5 present, four are used. Numbers from 16 up are not looked for.
        wave.frames = [.. Enumerable.Range(0, 16).Select(i => ArtSprite($"{sheet}.special.{i}")).TakeWhile(s => s is not null).Cast<Sprite>()];
        cook.GameObject.SetActive(true);
    }
}
