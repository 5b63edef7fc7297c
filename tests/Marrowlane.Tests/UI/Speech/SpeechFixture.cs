using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI.Speech;

/// <summary>Speech bubble templates and dialogue made up on the spot.</summary>
internal static class SpeechFixture
{
    /// <summary>One dialogue file holding exactly <paramref name="text"/>.</summary>
    public static TextResource File(string text) => new("test", text);

    /// <summary>One file with one line per argument and no final line feed.</summary>
    public static TextResource[] Lines(params string[] lines) => [File(string.Join('\n', lines))];

    /// <summary>A bubble with its label, kept under an inactive holder as a designer keeps templates.</summary>
    public static SpeechBubble Template(World w, TextResource[]? dialogue = null, TextResource[]? easterEggDialogue = null, int easterEggChance = 0)
    {
        var holder = w.CreateObject("Templates");
        holder.SetActive(false);
        var go = w.CreateObject("Speech Bubble", holder.Transform);
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(2f, 1f);
        var bubble = go.AddComponent<SpeechBubble>();
        var label = w.CreateObject("Line", go.Transform);
        label.AddComponent<RectTransform>();
        bubble.dialogueText = label.AddComponent<Text>();
        bubble.dialogue = dialogue ?? [];
        bubble.easterEggDialogue = easterEggDialogue ?? [];
        bubble.easterEggChance = easterEggChance;
        return bubble;
    }

    /// <summary>What the bubble says, or null while it is hidden.</summary>
    public static string? Said(SpeechBubble bubble) => bubble.GameObject.ActiveSelf ? bubble.dialogueText!.Value : null;

    /// <summary>The lines a bubble shows over <paramref name="times"/> random picks.</summary>
    public static List<string> Pick(SpeechBubble bubble, int times)
    {
        var said = new List<string>();
        for (var i = 0; i < times; i++)
        {
            bubble.DisplayRandomDialogue();
            said.Add(bubble.dialogueText!.Value);
        }
        return said;
    }
}
