/*
 * Puts every line of every dialogue file into the cook's and each crew member's bubble and
 * measures the result. The theory runs once per file, so a failure names its file. For each line
 * and bubble, SetText must come before AssertFits, which reads the bubble as it then stands.
 */
using Marrowlane.Content.Dialogue;
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI.Speech;

/// <summary>Every line the game ships fits the bubble that says it, at every magnification.</summary>
[Collection(SceneCollection.Name)]
public sealed class SpeechBubbleFitTests
{
    // The bubble's art: five columns at each side are its rounded edge (and shadow), the top row
    // and the two bottom rows its outline and shadow.
    private const float SideColumns = 5f;

    public static TheoryData<string> Files => [.. DialogueLibrary.Names];

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_line_of_the_file_fits_inside_the_sides_of_every_shipped_bubble(string file)
    {
        using var game = new GameplayHost(seed: 5);
        game.Host.Step();
        var crew = game.World.FindFirst<NPCSpeechBubbleCanvas>()!;
        SpeechBubble[] bubbles = [game.World.FindFirst<PlayerSpeechBubbleCanvas>()!.PlayerSpeechBubble!, .. crew.RandomSpeechBubbles, .. crew.NavigatingSpeechBubbles];
        // The right edge's world X is half the screen's width when the camera stands at X 0: an
        // edge at 8 gives 16.
        var screenWidth = 2f * game.World.MainCamera!.ScreenToWorld(new(game.World.Screen.Width, 0f)).X;

        foreach (var line in DialogueLibrary.Load(file).Text.Split('\n'))
        {
            foreach (var bubble in bubbles)
            {
                bubble.SetText(line);
                AssertFits(bubble, line, screenWidth);
            }
        }
    }

    internal static void AssertFits(SpeechBubble bubble, string line, float screenWidth)
    {
        var label = bubble.dialogueText!.RectTransform;
        // The label's scale is the size of one font pixel in the bubble's own units.
        var unit = label.Transform.LocalScale.X;
        var frame = bubble.GetComponent<RectTransform>()!.Rect;
        // Y runs upwards, so the two bottom rows shift the start and all three rows shorten the
        // height. With a unit of 0.1, a 4 by 1 frame leaves 3 by 0.7.
        var inside = new Rect(frame.X + (SideColumns * unit), frame.Y + (2f * unit), frame.Width - (2f * SideColumns * unit), frame.Height - (3f * unit));
        // The text is centred on the label's position, so half its size is taken off each way.
        var text = new Rect(label.Transform.LocalPosition.X - (PixelFontMetrics.Width(line) * unit / 2f), label.Transform.LocalPosition.Y - (PixelFontMetrics.Height(line) * unit / 2f), PixelFontMetrics.Width(line) * unit, PixelFontMetrics.Height(line) * unit);
        Assert.True(
            text.X >= inside.X - 1e-4f && text.X + text.Width <= inside.X + inside.Width + 1e-4f && text.Y >= inside.Y - 1e-4f && text.Y + text.Height <= inside.Y + inside.Height + 1e-4f,
            $"\"{line}\" ({PixelFontMetrics.Width(line)} pixels) runs out of {bubble.GameObject.Name}'s inside {inside}: {text}");
        // The label's own width is in unscaled font pixels, so no unit is applied.
        Assert.True(label.Rect.Width >= PixelFontMetrics.Width(line), $"\"{line}\" is wider than its label");
        Assert.True(frame.Width <= screenWidth, $"\"{line}\" makes a bubble wider than the screen");
    }
}
