using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Menus;

/// <summary>
/// A button that shows through the menu's fade-in takes a click at once; a fade towards black
/// still holds clicks back, so nothing starts behind a screen that is going dark.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ClicksDuringFadesTests
{
    /// <summary>Boots as the game boots, through the splash, on a player's second launch (no flash warning).</summary>
    private static HeadlessHost BootToMenu()
    {
        var host = new HeadlessHost(Scenes.Create());
        Directory.CreateDirectory(host.World.DataFolder);
        var prefs = new PreferenceStore(Path.Combine(host.World.DataFolder, PreferenceStore.FileName), new Log());
        prefs.SetInt(FlashWarning.SeenPreference, 1);
        prefs.Save();
        host.LoadScene(BootScene.Name).StepUntil(() => host.World.Scenes.ActiveScene.Name == MainMenuScene.Name, maxFrames: 600);
        return host;
    }

    private static SceneTransition Fade(HeadlessHost host) => host.World.FindFirst<SceneTransition>()!;

    private static void ClickOn(HeadlessHost host, string name)
    {
        host.Input.Click(host.World.Objects.Single(o => o.Name == name).GetComponent<RectTransform>()!.ScreenRect.Center);
        // Down in this frame, up in the next.
        host.Step(2);
    }

    private static bool Opened(HeadlessHost host, string canvas) => host.World.Objects.Single(o => o.Name == canvas).GetComponent<Canvas>()!.Enabled;

    [Theory]
    [InlineData("Story Button", "Story Canvas")]
    [InlineData("Settings Button", "Settings Canvas")]
    [InlineData("Custom Weeks Button", "Custom Weeks Canvas")]
    [InlineData("Records Button", "Records Canvas")]
    public void A_menu_button_takes_a_click_on_the_first_frame_it_shows_through_the_fade_in(string button, string canvas)
    {
        using var host = BootToMenu();
        // The first frame the fade lets anything through.
        host.StepUntil(() => Fade(host).fadeImage.Color.A < 1f, maxFrames: 10);
        Assert.True(Fade(host).IsFading);

        ClickOn(host, button);

        Assert.True(Opened(host, canvas), $"{button} did not open {canvas}");
    }

    [Fact]
    public void While_the_screen_fades_out_a_click_on_a_button_does_nothing()
    {
        using var host = BootToMenu();
        host.StepUntil(() => !Fade(host).IsFading, maxFrames: 120);

        Fade(host).LoadGameplay();
        host.Step(3);
        ClickOn(host, "Settings Button");

        Assert.False(Opened(host, "Settings Canvas"));
    }
}
