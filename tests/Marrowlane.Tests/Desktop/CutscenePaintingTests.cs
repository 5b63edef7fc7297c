/*
 * Plays a shipped cutscene up to its first visible line, paints one frame and scans the rows of
 * the dialogue box across the full picture width. Any bright pixel outside the text's rectangle is
 * collected, and the test passes only if there are none.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Desktop;
using Marrowlane.Platform;
using Marrowlane.Tests.Cutscenes;
using Marrowlane.UI;

namespace Marrowlane.Tests.Desktop;

/// <summary>A cutscene painted as the window paints it, on the CPU.</summary>
[Collection(SceneCollection.Name)]
public sealed class CutscenePaintingTests
{
    [Theory]
    [InlineData(1366, 768)] // one picture pixel per art pixel, magnified 1.6 by the window
    [InlineData(1920, 1080)] // two picture pixels per art pixel
    public void Across_the_whole_picture_the_dialogue_box_rows_are_dark_but_for_its_lines(int screenWidth, int screenHeight)
    {
        // Under the box's dark, even white scenery stays far below this in every channel.
        const uint bright = 0x80;
        var (width, height) = Scenes.Picture;
        var layout = new GameScreenLayout(screenWidth, screenHeight, width, height);
        using var cutscene = new CutsceneHost(PlayerCharacter.Dorrin, layout.Width, layout.Height).Open("CutsceneWeek1IntroDorrin");
        var lines = cutscene.Find("Cutscene Canvas/Dialogue Box/Dialogue").GetComponent<Text>()!;
        // Waits for both conditions, because the text must be on screen and a running fade would
        // change the brightness being measured.
        cutscene.Host.StepUntil(() => lines.Value.Length > 0 && !cutscene.Host.World.FindFirst<SceneTransition>()!.IsFading, maxFrames: 600, deltaTime: CutsceneHost.Frame);
        var box = cutscene.Find("Cutscene Canvas/Dialogue Box").GetComponent<RectTransform>()!.ScreenRect;
        var words = lines.RectTransform.ScreenRect;

        var font = PixelFont.LoadDefault();
        var painter = new SoftwareFramePainter(new WorldPainter(new CanvasPainter(font)), new CanvasPainter(font), new SoftwareTextures());
        var plan = new FramePlan();
        plan.Compose(cutscene.Host.World, layout);
        var frame = painter.Paint(cutscene.Host.World, plan.WithLook(PostProcessSettings.None));

        var lit = new List<(int X, int Y)>();
        // Only rows wholly inside the box are scanned: a box from 10.4 to 50.7 gives rows 11 to
        // 49.
        for (var y = (int)MathF.Ceiling(box.Y); y < (int)(box.Y + box.Height); y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                var pixel = frame.Pixels[(y * frame.Width) + x];
                // One channel at 128 or more makes a pixel bright. Its centre, hence the added
                // 0.5, decides whether it belongs to the text.
                if ((((pixel >> 16) & 0xFF) >= bright || ((pixel >> 8) & 0xFF) >= bright || (pixel & 0xFF) >= bright) && !words.Contains(new(x + 0.5f, y + 0.5f)))
                {
                    lit.Add((x, y));
                }
            }
        }
        // Taking eight keeps a failure message short without changing whether the list is empty.
        Assert.Empty(lit.Take(8));
    }
}
