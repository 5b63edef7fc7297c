using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Cutscenes;

/// <summary>
/// The cutscene's interface: a skip button that shows while the player touches the screen (or
/// presses a key or pad button, so it can be focused and pressed from them) and hides a while
/// after the last touch, and the class-wide notice that the cutscene was skipped.
/// Leaving the scene is the skip button's other listener, through <see cref="sceneTransition"/>.
/// </summary>
public sealed class CutsceneCanvas : Behaviour
{
    [Required]
    public Button skipButton = null!;
    public float skipButtonTime = 2f;
    public SceneTransition sceneTransition = null!;

    private bool skipped;
    private float timer;
    private GameObject skipButtonObject = null!;

    static CutsceneCanvas() => ClassWideState.Register(ResetEvents);

    public static GameEvent<EventArgs> OnSkipped { get; } = new();

    public void SkipCutscene()
    {
        if (skipped)
        {
            return;
        }
        skipped = true;
        OnSkipped.Raise(this, EventArgs.Empty);
    }

    protected override void Start()
    {
        skipButtonObject = skipButton.GameObject;
        skipButtonObject.SetActive(false);
    }

    protected override void Update()
    {
        // Once skipped the button keeps whatever it showed last.
        if (skipped)
        {
            return;
        }
        var input = World.Input;
        if (input.PrimaryButtonPressed || input.TouchCount > 0 || HasKeyOrPadPress(input))
        {
            skipButtonObject.SetActive(true);
            timer = 0f;
        }
        if (skipButtonObject.ActiveSelf)
        {
            timer += World.Clock.DeltaTime;
            if (timer >= skipButtonTime)
            {
                skipButtonObject.SetActive(false);
            }
        }
    }

    private static bool HasKeyOrPadPress(InputSnapshot input)
    {
        foreach (var e in input.Events)
        {
            if (e.Kind is InputEventKind.KeyDown or InputEventKind.PadButtonDown)
            {
                return true;
            }
        }
        return false;
    }

    private static void ResetEvents() => OnSkipped.Clear();
}
