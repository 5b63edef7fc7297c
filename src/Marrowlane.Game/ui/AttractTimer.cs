using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// On the main menu: after <see cref="IdleSeconds"/> of real time with no input from the player
/// (no key, button, pointer move, pad or touch), the window in front and no card open over the
/// menu, fades to the attract mode's demo. Any input starts the wait again.
/// </summary>
public sealed class AttractTimer : Behaviour
{
    /// <summary>How long the menu waits without input before the demo.</summary>
    public const float IdleSeconds = 30f;

    [Required]
    public SceneTransition sceneTransition = null!;

    /// <summary>The scene that starts the demo.</summary>
    [Required]
    public string demoScene = "";

    /// <summary>The menu's cards: none may be open.</summary>
    public IDialog[] dialogs = [];

    private FlashWarning? flashWarning;
    private Vector2 pointer;
    private bool started;

    /// <summary>Real seconds since the player's last input.</summary>
    public float IdleTime { get; private set; }

    protected override void Start()
    {
        flashWarning = World.FindFirst<FlashWarning>();
        pointer = World.Input.PointerPosition;
    }

    protected override void Update()
    {
        if (started)
        {
            return;
        }
        var input = World.Input;
        var moved = input.PointerPosition != pointer;
        pointer = input.PointerPosition;
        var busy = moved || input.Events.Length > 0 || input.IsAnythingHeld || input.TouchCount > 0;
        if (busy || !World.App.HasFocus || sceneTransition.IsFading || flashWarning is { IsShowing: true } || dialogs.Any(d => d.IsOpen))
        {
            IdleTime = 0f;
            return;
        }
        IdleTime += World.Clock.UnscaledDeltaTime;
        if (IdleTime >= IdleSeconds)
        {
            started = true;
            sceneTransition.LoadScene(demoScene);
        }
    }
}
