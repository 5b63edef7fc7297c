using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// A bubble that says a random line from its dialogue files, now and then one from its easter-egg
/// files instead. Starts hidden, with the lines of its own (template) files. It speaks only for a
/// speaker who is there to be seen, goes when the speaker does, and sits above the speaker (over
/// the speaker's own bubble while that shows, below the feet when there is no room above) where it
/// covers nothing it must keep clear, its tail pointing at the speaker; with no such room anywhere
/// the line is not said. It is as wide as its line, with its border and a margin at each side.
/// </summary>
public sealed class SpeechBubble : Bubble
{
    private const char LineFeed = '\n';

    // Sideways steps tried around the speaker: a quarter of a unit, up to where the tail still reaches.
    private const float ShiftStep = 0.25f;

    // The spots tried, nearest first: right above the speaker, higher up (over the speaker's own
    // bubble), below its feet.
    private static readonly float[] Spots = [0f, 1f, -1f];

    public Text? dialogueText;
    public TextResource[] dialogue = [];
    public TextResource[] easterEggDialogue = [];

    /// <summary>An easter-egg line comes up once in this many lines; 0 or less never.</summary>
    public int easterEggChance;

    /// <summary>Between the line and the bubble's edge at each side (its border and a margin), in the line's units.</summary>
    public float sidePadding;

    /// <summary>The narrowest the bubble gets, in the line's units.</summary>
    public float minWidth;

    /// <summary>The tail, a child element drawn over the bubble's edge nearest the speaker.</summary>
    public Image? tailImage;

    /// <summary>The tail pointing down, at a speaker below the bubble.</summary>
    public Sprite? tailDownSprite;

    /// <summary>The tail pointing up, at a speaker above the bubble.</summary>
    public Sprite? tailUpSprite;

    /// <summary>How far the tail reaches out of the bubble, in world units.</summary>
    public float tailLength;

    /// <summary>From the speaker's feet down to the bubble's centre when there is no room above, in world units.</summary>
    public float belowSpacing;

    /// <summary>How much higher the bubble goes while the speaker's own bubble shows, in world units.</summary>
    public float raisedSpacing;

    /// <summary>The speaker's own bubble (what the cook carries), which the line goes above while it shows.</summary>
    public Bubble? ownBubble;

    /// <summary>What the bubble must not cover; set by its canvas.</summary>
    public KeepClearAreas? keepClear;

    private string[]? dialogueLines;
    private string[]? easterEggDialogueLines;
    private int spot;
    private bool hasRoom = true;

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

    /// <summary>Shows <paramref name="text"/>, the bubble as wide as the text needs at every magnification.</summary>
    public void SetText(string text)
    {
        if (dialogueText is null)
        {
            return;
        }
        dialogueText.Value = text;
        var line = dialogueText.RectTransform;
        // An even width in art pixels keeps both edges on the pixel grid about a centre on it.
        var width = MathF.Max(minWidth, PixelFontMetrics.Width(text) + (2f * sidePadding));
        width = 2f * MathF.Ceiling(width / 2f);
        var border = bubbleImage?.SliceBorder ?? 0f;
        line.SizeDelta = line.SizeDelta with { X = width - (2f * border) };
        SetWidth(width * line.Transform.LocalScale.X);
    }

    /// <summary>True while the speaker is there to be seen: active, and its figure drawn. A bubble without a target stands alone.</summary>
    public bool IsSpeakerPresent =>
        target is null || (!target.IsDestroyed && target.ActiveInHierarchy && target.GetComponent<SpriteRenderer>() is not { IsVisible: false });

    /// <summary>Shows a random line until the bubble is hidden; a bubble without lines, or without its speaker, stays as it is.</summary>
    public void DisplayRandomDialogue()
    {
        if (dialogueLines is null || !IsSpeakerPresent)
        {
            return;
        }
        var lines = dialogueLines;
        if (easterEggChance > 0 && easterEggDialogueLines is not null && World.Random.Range(0, easterEggChance) == 0)
        {
            lines = easterEggDialogueLines;
        }
        Say(lines[World.Random.Range(0, lines.Length)]);
    }

    /// <summary>Shows a random line and hides the bubble <paramref name="time"/> seconds of game time later.</summary>
    public void DisplayRandomDialogue(float time)
    {
        DisplayRandomDialogue();
        HideLater(time);
    }

    /// <summary>Says the given line for <paramref name="time"/> seconds of game time, if the speaker is there.</summary>
    public void DisplayDialogue(string line, float time)
    {
        if (!IsSpeakerPresent)
        {
            return;
        }
        Say(line);
        HideLater(time);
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

    // Every frame it is shown, rather than when the speaker's moved flag says so: the speaker's
    // other bubbles may have taken that flag first, and what must stay clear moves on its own.
    protected override void LateUpdate()
    {
        if (!IsSpeakerPresent)
        {
            Hide();
            return;
        }
        PlaceAboveTarget();
        if (!hasRoom)
        {
            Hide();
        }
    }

    protected override void PlaceAboveTarget()
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        var feet = target.Transform.Position2D;
        // The spot it is in is tried first, so a bubble with room in several stays put.
        hasRoom = IsOpen(spot) && TryPlace(feet, spot);
        for (var i = 0; i < Spots.Length && !hasRoom; i++)
        {
            hasRoom = i != spot && IsOpen(i) && TryPlace(feet, i);
        }
    }

    // Right above the speaker while its own bubble is hidden, over that bubble while it shows; below always.
    private bool IsOpen(int candidate) => Spots[candidate] switch
    {
        0f => ownBubble is not { GameObject.ActiveInHierarchy: true },
        > 0f => ownBubble is { GameObject.ActiveInHierarchy: true },
        _ => true,
    };

    private bool TryPlace(Vector2 feet, int candidate)
    {
        var belowSpeaker = Spots[candidate] < 0f;
        var centre = belowSpeaker ? new Vector2(feet.X, feet.Y - belowSpacing) : AboveTarget + new Vector2(0f, Spots[candidate] * raisedSpacing);
        // A narrow bubble moves less far: its tail must still reach the speaker.
        var shifts = (2 * (int)MathF.Floor(TailReach / ShiftStep)) + 1;
        for (var i = 0; i < shifts; i++)
        {
            // 0, -1, +1, -2, +2, ... steps.
            var shift = ShiftStep * ((i + 1) / 2) * (i % 2 == 0 ? 1f : -1f);
            var at = Settle(centre + new Vector2(shift, 0f));
            if (keepClear is null || !keepClear.Blocks(Footprint(at, belowSpeaker), this))
            {
                MoveTo(at);
                PointTailAt(OnPixelGrid(feet).X - at.X, belowSpeaker);
                spot = candidate;
                return true;
            }
        }
        return false;
    }

    /// <summary>The bubble with its tail, standing at <paramref name="centre"/>.</summary>
    private Rect Footprint(Vector2 centre, bool belowSpeaker)
    {
        var size = BubbleExtents * 2f;
        var bottom = centre.Y - BubbleExtents.Y - (belowSpeaker ? 0f : tailLength);
        return new Rect(centre.X - BubbleExtents.X, bottom, size.X, size.Y + tailLength);
    }

    // How far the tail may sit from the bubble's middle: it keeps off the rounded corners.
    private float TailReach => tailImage is null ? 0f : MathF.Max(0f, BubbleExtents.X - (1.5f * tailImage.RectTransform.SizeDelta.X));

    private void PointTailAt(float offset, bool belowSpeaker)
    {
        if (tailImage is null)
        {
            return;
        }
        var tail = tailImage.RectTransform;
        var reach = TailReach;
        var overlap = tail.SizeDelta.Y - tailLength;
        tail.AnchorMin = tail.AnchorMax = new Vector2(0.5f, belowSpeaker ? 1f : 0f);
        tail.Pivot = new Vector2(0.5f, belowSpeaker ? 0f : 1f);
        tail.AnchoredPosition = new Vector2(MathUtil.Clamp(offset, -reach, reach), belowSpeaker ? -overlap : overlap);
        tailImage.Sprite = belowSpeaker ? tailUpSprite : tailDownSprite;
    }

    private void Say(string line)
    {
        SetText(line);
        Show();
        // A line said again before the last one timed out gets the whole new time.
        CancelInvoke(Hide);
        if (!hasRoom)
        {
            Hide();
        }
    }

    private void HideLater(float time)
    {
        if (GameObject.ActiveSelf)
        {
            Invoke(Hide, time);
        }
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
