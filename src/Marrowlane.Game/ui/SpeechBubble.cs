using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// A bubble that says a random line from its dialogue files, now and then one from its easter-egg
/// files instead. Starts hidden, with the lines of its own (template) files.
/// </summary>
public sealed class SpeechBubble : Bubble
{
    private const char LineFeed = '\n';

    public Text? dialogueText;
    public TextResource[] dialogue = [];
    public TextResource[] easterEggDialogue = [];

    /// <summary>An easter-egg line comes up once in this many lines; 0 or less never.</summary>
    public int easterEggChance;

    private string[]? dialogueLines;
    private string[]? easterEggDialogueLines;

    /// <summary>Absent until non-empty dialogue has been split.</summary>
    internal IReadOnlyList<string>? DialogueLines => dialogueLines;

    internal IReadOnlyList<string>? EasterEggDialogueLines => easterEggDialogueLines;

    public void SetDialogue(TextResource[] textAssets)
    {
        dialogue = textAssets;
        SetDialogueLines();
    }

    public void SetEasterEggDialogue(TextResource[] textAssets)
    {
        easterEggDialogue = textAssets;
        SetEasterEggDialogueLines();
    }

    public void SetEasterEggDialogue(TextResource[] textAssets, int chance)
    {
        easterEggChance = chance;
        SetEasterEggDialogue(textAssets);
    }

    public void SetText(string text)
    {
        if (dialogueText is not null)
        {
            dialogueText.Value = text;
        }
    }

    /// <summary>Shows a random line until the bubble is hidden; a bubble without lines stays as it is.</summary>
    public void DisplayRandomDialogue()
    {
        if (dialogueLines is null)
        {
            return;
        }
        var lines = dialogueLines;
        if (easterEggChance > 0 && easterEggDialogueLines is not null && World.Random.Range(0, easterEggChance) == 0)
        {
            lines = easterEggDialogueLines;
        }
        SetText(lines[World.Random.Range(0, lines.Length)]);
        Show();
        // A line said again before the last one timed out gets the whole new time.
        CancelInvoke(Hide);
    }

    /// <summary>Shows a random line and hides the bubble <paramref name="time"/> seconds of game time later.</summary>
    public void DisplayRandomDialogue(float time)
    {
        DisplayRandomDialogue();
        Invoke(Hide, time);
    }

    /// <summary>
    /// Every piece between line feeds of every resource, in order. Pieces are kept as cut: a final
    /// line feed leaves an empty last line and a carriage return stays on its line.
    /// </summary>
    internal static string[] SplitTextAssets(TextResource[] textAssets, char separator)
    {
        var lines = new List<string>();
        foreach (var asset in textAssets)
        {
            lines.AddRange(asset.Text.Split(separator));
        }
        return [.. lines];
    }

    protected override void Awake()
    {
        base.Awake();
        Hide();
        SetDialogueLines();
        SetEasterEggDialogueLines();
    }

    private void SetDialogueLines()
    {
        if (dialogue.Length > 0)
        {
            dialogueLines = SplitTextAssets(dialogue, LineFeed);
        }
    }

    private void SetEasterEggDialogueLines()
    {
        if (easterEggDialogue.Length > 0)
        {
            easterEggDialogueLines = SplitTextAssets(easterEggDialogue, LineFeed);
        }
    }
}
