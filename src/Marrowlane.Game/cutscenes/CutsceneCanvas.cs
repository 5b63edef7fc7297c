using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Cutscenes;

/// <summary>
/// The cutscene's interface: a skip button that shows while the player touches the screen and
/// hides a while after the last touch, and the class-wide notice that the cutscene was skipped.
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

    public static event EventHandler<EventArgs>? OnSkipped;

    public void SkipCutscene()
    {
        if (skipped)
        {
            return;
        }
        skipped = true;
        OnSkipped?.Invoke(this, EventArgs.Empty);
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
        if (input.PrimaryButtonPressed || input.TouchCount > 0)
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

    private static void ResetEvents() => OnSkipped = null;
}
