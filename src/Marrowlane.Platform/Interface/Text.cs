namespace Marrowlane.Platform;

/// <summary>
/// A label. Its <see cref="Value"/> may colour parts with <c>&lt;color=#RRGGBBAA&gt;...&lt;/color&gt;</c>
/// (see <see cref="TextMarkup"/>); the renderer draws <see cref="Runs"/>. Labels let the pointer
/// through unless told otherwise.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";
    private IReadOnlyList<TextRun>? runs;
    private Line? message;
    private int wordsVersion = -1;

    /// <summary>Makes a label that does not catch the pointer.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The text as written, mark-up included; setting it forgets <see cref="Message"/>.</summary>
    public string Value
    {
        get
        {
            PutIntoWords();
            return value;
        }
        set
        {
            message = null;
            Show(value);
        }
    }

    /// <summary>
    /// The message the label shows, or null for a text set as it is: the label reads it in the
    /// world's language, and again whenever the language changes.
    /// </summary>
    public Line? Message
    {
        get => message;
        set
        {
            if (Equals(message, value))
            {
                return;
            }
            message = value;
            wordsVersion = -1;
            if (value is null)
            {
                Show("");
            }
        }
    }

    /// <summary>
    /// Letter height in canvas units; the renderer draws its pixel font at the largest whole
    /// magnification no taller than this.
    /// </summary>
    public int FontSize { get; set; } = 10;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether lines too wide for the rectangle are broken between words, and a word wider than the rectangle between its letters; off, only line feeds break them.</summary>
    public bool Wrap { get; set; }

    /// <summary>Whether colour mark-up is understood; off, it is shown as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>The coloured runs of <see cref="Value"/>, parsed once per change; letters the world's font lacks are logged as they first show.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            PutIntoWords();
            return runs ??= Parse();
        }
    }

    private IReadOnlyList<TextRun> Parse()
    {
        IReadOnlyList<TextRun> parsed = RichText ? TextMarkup.Parse(value) : [new TextRun(value, null)];
        World.Graphics.InstalledFont?.ReportLacking(parsed, World.Log);
        return parsed;
    }

    private void PutIntoWords()
    {
        if (message is null)
        {
            return;
        }
        var words = GameObject.World.Words;
        if (wordsVersion != words.Version)
        {
            wordsVersion = words.Version;
            Show(words.Format(message));
        }
    }

    private void Show(string? text)
    {
        if (value == text)
        {
            return;
        }
        value = text ?? "";
        runs = null;
    }
}
