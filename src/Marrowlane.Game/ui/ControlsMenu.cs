using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The controls screen: every action with its keys and pad buttons, a page of rows at a time.
/// Choosing a binding waits for the player's next key (or pad button) and binds it alone; a key
/// another action has is refused, and the refusal says so in the actions' names. Escape or a
/// click gives up the wait, except that an action whose default keys have Escape (the pause)
/// takes Escape as its answer, so a remapped pause can have it back. While it waits the other
/// readers of input leave it alone.
/// </summary>
public sealed class ControlsMenu : Behaviour, IDialog
{
    public ControlsRow[] rows = [];
    public Text pageText = null!;
    public Text messageText = null!;
    public Button previousPageButton = null!;
    public Button nextPageButton = null!;
    public ActionLabels labels = new([]);
    public Line keyPrompt = new("controls-press-key");
    public Line padPrompt = new("controls-press-button");

    // The window's own keys: full screen (F11, Alt+Enter). Escape gives up the wait.
    private static readonly Key[] WindowKeys = [Key.F11, Key.Alt];

    private Canvas canvas = null!;
    private int page;
    private string? waitingAction;
    private bool waitingForPad;
    private long waitFrame;
    // The capture outlasts the wait by the rest of its frame, so no later reader takes the same input.
    private long releaseFrame;
    private bool holdsCapture;

    public bool IsOpen => canvas.Enabled;

    public int SortingOrder => canvas.SortingOrder;

    /// <summary>True while a binding waits for the player's next key or pad button.</summary>
    public bool IsWaiting => waitingAction is not null;

    private int PageCount => Math.Max(1, (Actions.Count + rows.Length - 1) / Math.Max(1, rows.Length));

    private static IReadOnlyList<ActionBinding> Actions => RestaurantActions.Defaults;

    private KeyBindings Bindings => PlayerBindings.Of(World);

    public void Open()
    {
        page = 0;
        messageText.Message = null;
        canvas.Enabled = true;
        Refresh();
    }

    /// <summary>Escape's way out: gives up a wait first, and only then closes the screen.</summary>
    public void Close()
    {
        if (holdsCapture)
        {
            StopWaiting(null);
            return;
        }
        CloseScreen();
    }

    /// <summary>Done: closes the screen, giving up any wait.</summary>
    public void CloseScreen()
    {
        StopWaiting(null);
        canvas.Enabled = false;
    }

    public void WaitForKey(int row) => Wait(row, pad: false);

    public void WaitForPadButton(int row) => Wait(row, pad: true);

    public void NextPage() => TurnTo(page + 1);

    public void PreviousPage() => TurnTo(page - 1);

    public void ResetToDefaults()
    {
        StopWaiting(new Line("controls-reset-done"));
        Bindings.ResetToDefaults();
        Refresh();
    }

    protected override void Awake() => canvas = GetComponent<Canvas>()!;

    protected override void Update()
    {
        var frame = World.Clock.FrameCount;
        if (waitingAction is null)
        {
            if (holdsCapture && frame > releaseFrame)
            {
                KeyCapture.End(World, this);
                holdsCapture = false;
            }
            return;
        }
        // The press that chose the binding (Enter on it) is not its answer.
        if (frame == waitFrame)
        {
            return;
        }
        foreach (var e in World.Input.Events)
        {
            if (Answer(e))
            {
                return;
            }
        }
    }

    protected override void OnDisable()
    {
        waitingAction = null;
        if (holdsCapture)
        {
            KeyCapture.End(World, this);
            holdsCapture = false;
        }
    }

    // True when the event ended the wait.
    private bool Answer(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown when e.Key == Key.Escape && !waitingForPad && TakesEscape(waitingAction!):
                Bind(e.Key);
                return true;
            case InputEventKind.KeyDown when e.Key == Key.Escape:
            case InputEventKind.ButtonDown:
                StopWaiting(null);
                return true;
            case InputEventKind.KeyDown when !waitingForPad && !WindowKeys.Contains(e.Key):
                Bind(e.Key);
                return true;
            case InputEventKind.PadButtonDown when waitingForPad:
                Bind(e.PadButton);
                return true;
            default:
                return false;
        }
    }

    private void Wait(int row, bool pad)
    {
        var index = (page * rows.Length) + row;
        if (row < 0 || row >= rows.Length || index >= Actions.Count)
        {
            return;
        }
        waitingAction = Actions[index].Action;
        waitingForPad = pad;
        waitFrame = World.Clock.FrameCount;
        if (!holdsCapture)
        {
            KeyCapture.Begin(World, this);
            holdsCapture = true;
        }
        var cancel = new Line(!pad && TakesEscape(waitingAction) ? "controls-click-cancels" : "controls-escape-cancels");
        messageText.Message = Line.Of("controls-waiting", ("prompt", pad ? padPrompt : keyPrompt), ("action", labels.Of(waitingAction)), ("cancel", cancel));
        Refresh();
    }

    private static bool TakesEscape(string action) => Actions.Any(binding => binding.Action == action && binding.Keys.Contains(Key.Escape));

    private void Bind(Key key) => StopWaiting(Outcome(Bindings.Rebind(waitingAction!, key), InputNames.Of(key)));

    private void Bind(PadButton button) => StopWaiting(Outcome(Bindings.Rebind(waitingAction!, button), InputNames.Of(button)));

    // A refusal is said in the actions' names, not the table's.
    private Line? Outcome(RebindResult result, Line input) =>
        result.Succeeded ? null : result.Holder is null ? Line.Of("input-name", ("name", result.Message)) : Line.Of("controls-already-used", ("input", input), ("action", labels.Of(result.Holder)));

    private void StopWaiting(Line? message)
    {
        if (waitingAction is not null)
        {
            waitingAction = null;
            releaseFrame = World.Clock.FrameCount;
        }
        messageText.Message = message;
        Refresh();
    }

    private void TurnTo(int newPage)
    {
        if (newPage < 0 || newPage >= PageCount)
        {
            return;
        }
        StopWaiting(null);
        page = newPage;
        Refresh();
    }

    private void Refresh()
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var index = (page * rows.Length) + i;
            var row = rows[i];
            row.row.SetActive(index < Actions.Count);
            if (index >= Actions.Count)
            {
                continue;
            }
            var action = Actions[index].Action;
            var waiting = action == waitingAction;
            row.label.Message = labels.Of(action);
            // A cell lays its names out by their length in the language shown; the screen is shut while the language changes.
            row.keyText.Value = waiting && !waitingForPad ? World.Words.Format(keyPrompt) : InputNames.Cell(World.Words, Bindings.KeysFor(action));
            row.padText.Value = waiting && waitingForPad ? World.Words.Format(padPrompt) : InputNames.Cell(World.Words, Bindings.PadButtonsFor(action));
        }
        pageText.Message = Line.Of("controls-page", ("page", page + 1), ("pages", PageCount));
        previousPageButton.Interactable = page > 0;
        nextPageButton.Interactable = page + 1 < PageCount;
    }
}
