using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// One line on the main menu, shown only when the data folder cannot keep the player's files:
/// that progress cannot be kept, the folder's path and why. The path is shortened in its middle
/// until the line fits its box; letters are magnified with the box, so it fits at every window size;
/// control characters in it are shown escaped as in the log, never acted on.
/// </summary>
public sealed class DataFolderWarning : Behaviour
{
    [Required]
    public Text line = null!;
    /// <summary>The words before the folder's path; the reason after it is the message "notice-folder-" and the check's reason in words joined by '-'.</summary>
    public Line message = new("notice-data-folder");

    /// <summary>The box's width in canvas units, which is the font pixels the line may take.</summary>
    public int widthInFontPixels = 256;

    private const string Gap = "...";

    /// <summary>The line for <paramref name="folder"/>, fitted to <paramref name="width"/> pixels of <paramref name="font"/>; the line is shown as written, mark-up and all.</summary>
    public static string Compose(PixelFontMetrics font, string message, string folder, string reason, int width)
    {
        var path = LogText.Escape(folder);
        string Line(string shownPath) => $"{message} {shownPath} {reason}";
        if (font.Width(Line(path), richText: false) <= width)
        {
            return Line(path);
        }
        // Most of what is kept is the end, which names the folder; the start says where it is. No
        // letter is narrower than 2, so no more than half the width in letters can fit.
        for (var kept = Math.Min(TextElements.Count(path) - 1, width / 2); kept > 0; kept--)
        {
            var head = kept / 3;
            var shortened = Line(TextElements.Head(path, head) + Gap + TextElements.Tail(path, kept - head));
            if (font.Width(shortened, richText: false) <= width)
            {
                return shortened;
            }
        }
        return Line(Gap);
    }

    protected override void OnEnable() => World.Words.Changed.Listen(this, Show);

    protected override void Start()
    {
        if (World.DataFolderProblem is null)
        {
            line.GameObject.SetActive(false);
            return;
        }
        // Mark-up in a folder's name is shown as written.
        line.RichText = false;
        Show();
    }

    // The path is shortened to what the words around it leave, in the language shown.
    private void Show()
    {
        if (World.DataFolderProblem is { } problem)
        {
            var reason = World.Words.Format("notice-folder-" + problem.Reason.Replace(' ', '-'));
            line.Value = Compose(World.Graphics.Font, World.Words.Format(message), World.DataFolder, reason, widthInFontPixels);
        }
    }
}
