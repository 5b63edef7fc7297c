/*
 * Builds the menu in one pass, from the back to the front: the shared singletons, layers and
 * camera, then the restaurant with two figures and its music, then the fade, the dialogs and the
 * top screen. Each dialog is made before whatever opens or lists it, so the order of calls in
 * Build follows the references passed along. The top screen's buttons only hold actions that open
 * those dialogs. The Escape router and the attract timer are given the same dialog array.
 */
using System.Numerics;
using Marrowlane.Content.Audio;
using Marrowlane.Content.Replay;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;
using static Marrowlane.Content.Scenes.MenuParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The main menu over the empty restaurant: the title, story and arcade with the player's
/// progress, settings, the link, quitting, the player's own weeks, and the screens that choose a week and a cook.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// The fade receives this as its mainMenuScene.
    /// </summary>
    public const string Name = "MainMenu";

    /// <summary>
    /// At 0.65 alpha about a third of the restaurant still shows through behind the title.
    /// </summary>
    private static readonly Color Band = new(0.1f, 0.08f, 0.14f, 0.65f);

    internal static void Build(World world, AttractMode attract)
    {
        RunSingletons.Build(world);
        GameLayers.Register();
        SceneKit.MainCamera(world);
        SceneryBuilder.Build(world);
        // The two figures stand 0.9 units to the outer side of their tables, one to the left and
        // one to the right, both 0.2 up.
        Regular(world, "npc.wexley", RestaurantLayout.Tables[0] + new Vector2(-0.9f, 0.2f));
        Regular(world, "npc.raydorrin", RestaurantLayout.Tables[3] + new Vector2(0.9f, 0.2f));
        GameplayEffects.GrayscaleVolume(world, Name);
        Music(world);

        // Comes before the screens because they, the top screen and the attract timer all take it.
        var fade = InterfaceParts.FadeLayer(world, null, Name, GameplayScene.Name);
        // One call yields two dialogs: the story canvas and, through the out parameter, days,
        // which needs its own place in the array below.
        var story = MenuScreens.Story(world, fade, out var days);
        var arcade = MenuScreens.Arcade(world, fade);
        var customWeeks = MenuScreens.CustomWeeks(world, fade);
        // Before the Escape key's router: a wait for the pause's key hears Escape first and takes it.
        var controls = ControlsScreen.Build(world, MenuLibrary.Shipped);
        var assists = AssistsScreen.Build(world, ControlsScreen.SortingOrder + 1);
        var settings = MenuScreens.Settings(world, controls, assists);
        var achievements = MenuScreens.Achievements(world);
        // Takes the achievements screen, so that one has to exist first, just as the settings need
        // the controls and assists.
        var records = MenuScreens.Records(world, achievements);
        TopScreen(world, fade, story, arcade, settings, customWeeks, records);
        // Story and arcade come back as canvases, so their dialog component is fetched from the
        // canvas's own object; the rest are dialogs already. A new dialog has to be added here for
        // the Escape key and the attract timer to know of it.
        IDialog[] dialogs = [days, story.GetComponent<StoryLevelSelect>()!, arcade.GetComponent<ArcadeLevelSelect>()!, customWeeks, settings, controls, assists, achievements, records];
        world.CreateObject("Escape Key").AddComponent<EscapeKeyRouter>().dialogs = dialogs;
        FlashWarningBuilder.Build(world);
        attract.AddTimer(world, fade, dialogs);
        FocusBuilder.Build(world, yieldsToRunningClock: false);
    }

    private static void TopScreen(World world, SceneTransition fade, Canvas story, Canvas arcade, SettingsMenu settings, CustomWeekSelect customWeeks, RecordsScreen records)
    {
        // Sorting order 0 keeps this layer beneath the fade's 100, and it must ask to be shown
        // because layers start hidden otherwise.
        var layer = Layer(world, null, "Top Menu Canvas", 0, shown: true);
        var screen = layer.Transform;
        // The offset of 44 is half the height of 88, so with its pivot in the middle the band just
        // touches its anchor.
        Element(world, screen, "Title Band", Top, new Vector2(0f, -44f), new Vector2(180f, 88f)).GameObject.AddComponent<Image>().Color = Band;
        Magnified(world, screen, "Logo", "food.burger", 2, Top, new Vector2(0f, -22f));
        // A plain string is shown as it is in every language, while the subtitle's message is put
        // into words again when the language changes.
        Label(world, screen, "Title", MenuContent.Title, Top, new Vector2(0f, -52f), new Vector2(170f, 24f), fontSize: TitleSize).Color = Gold;
        Label(world, screen, "Subtitle", Msg("menu-subtitle"), Top, new Vector2(0f, -72f), new Vector2(170f, 10f)).Color = Cream;

        var menu = layer.GameObject.AddComponent<TopMenu>();
        menu.sceneTransition = fade;
        menu.secondaryButtonTextColor = Color.FromRgba32(0x7A2431FF);
        menu.storyButton = ClickButton(world, screen, "Story Button", "button.menu.normal", "menu-story", Centre, new Vector2(0f, 28f), () => story.Enabled = true);
        menu.arcadeButton = ClickButton(world, screen, "Arcade Button", "button.menu.normal", "menu-arcade", Centre, new Vector2(0f, -20f), () => arcade.Enabled = true);

        ClickButton(world, screen, "Settings Button", "button.settings.normal", null, Centre, new Vector2(-30f, -60f), () => settings.GetComponent<Canvas>()!.Enabled = true, settings.UpdateSettings);
        // Made without an action: the opener lives on the button's own object, so its method can
        // be hooked up only afterwards.
        var link = ClickButton(world, screen, "Link Button", "button.link.normal", null, Centre, new Vector2(0f, -60f));
        var opener = link.GameObject.AddComponent<URLOpener>();
        opener.url = MenuContent.ProjectPage;
        link.OnClick.AddListener(opener.OpenURL);
        ClickButton(world, screen, "Quit Button", "button.quit.normal", null, Centre, new Vector2(30f, -60f), menu.Quit);
        ClickButton(world, screen, "Custom Weeks Button", "button.wide.normal", "menu-custom-weeks", Centre, new Vector2(0f, -88f), customWeeks.Open);
        ClickButton(world, screen, "Records Button", "button.wide.normal", "menu-records", Centre, new Vector2(0f, -122f), records.Open);

        menu.versionText = Label(world, screen, "Version Text", "", Bottom, new Vector2(0f, 8f), new Vector2(170f, 10f));
        menu.versionText.Color = Cream;
        var warning = layer.GameObject.AddComponent<DataFolderWarning>();
        // The component is added first because the label takes its width from it. At 20 up and 10
        // high, the line clears the version text at 8 by two pixels.
        warning.line = Label(world, screen, "Data Folder Warning", "", Bottom, new Vector2(0f, 20f), new Vector2(warning.widthInFontPixels, 10f));
        warning.line.Color = Gold;
    }

    /// <summary>
    /// The one sheet id picks the placed figure, its standing sprite and its animation, so it has
    /// to be known to all three.
    /// </summary>
    private static void Regular(World world, string sheet, Vector2 spot)
    {
        var go = SceneKit.Place(world, sheet, spot);
        SceneKit.Draw(go, SpriteSlots.Standing(sheet, 16, 28));
        go.AddComponent<Animator>().Controller = SpriteSlots.Controller(sheet);
    }

    private static void Music(World world)
    {
        var go = world.CreateObject("Menu Music");
        var library = SoundLibrary.Shipped;
        var source = GameMixer.Source(go, GameMixer.MusicGroup, GameplayAudioBuilder.MusicLevel);
        // Clip and loop are set before Play, so the source starts with its track in place and
        // repeats it.
        source.Clip = library.Get(SoundIds.MenuMusic);
        source.Loop = true;
        source.Play();
        go.AddComponent<MainMenuMusicPlayer>().easterEggMusic = library.Get(SoundIds.EasterEggMusic);
    }
}
