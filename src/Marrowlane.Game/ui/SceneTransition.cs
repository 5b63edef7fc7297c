using System.Collections;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The only way the game changes scene: the screen fades to opaque, the next scene loads behind
/// it and that scene's own transition fades it clear. Also fades out, runs an action while the
/// screen is opaque and fades back in, for changes within one scene. A fade image that catches
/// clicks holds them back while the screen goes dark and stays dark, and lets them through while
/// it clears, so whatever shows through a fade-in already takes a click.
/// </summary>
public sealed class SceneTransition : Behaviour
{
    [Required]
    public Image fadeImage = null!;
    public float fadeTime = 1f;
    public bool fadeInOnStart = true;
    [Required]
    public string mainMenuScene = "";
    [Required]
    public string gameplayScene = "";

    private GameObject fadeImageObject = null!;
    private bool imageCatchesClicks;
    private GameManager? gameManager;

    /// <summary>True while a fade-in or a fade-out runs.</summary>
    public bool IsFading { get; private set; }

    public float GetFadeTime() => fadeTime;

    /// <summary>The fade-in routine: opaque at once, then clear over <see cref="fadeTime"/>, then the image hides.</summary>
    public IEnumerator FadeIn() => Fade(fadingIn: true);

    /// <summary>The fade-out routine: clear at once, then opaque over <see cref="fadeTime"/>; the image stays.</summary>
    public IEnumerator FadeOut() => Fade(fadingIn: false);

    public void LoadScene(int sceneIndex) => StartCoroutine(FadeOutToScene(() => World.Scenes.LoadScene(sceneIndex)));

    public void LoadScene(string sceneName) => StartCoroutine(FadeOutToScene(() => World.Scenes.LoadScene(sceneName)));

    /// <summary>Loads the due cutscene, or the gameplay scene when none is due; the choice is made now.</summary>
    public void LoadNextScene()
    {
        var game = gameManager ?? GameManager.Instance!;
        LoadScene(game.IsNextCutsceneReady ? game.NextCutscene! : gameplayScene);
    }

    public void LoadMainMenu() => LoadScene(mainMenuScene);

    public void LoadGameplay() => LoadScene(gameplayScene);

    /// <summary>Fades out, runs <paramref name="action"/> (may be null) while the screen is opaque, then fades in.</summary>
    public void PerformAction(Action? action) => StartCoroutine(FadeWithAction(action));

    protected override void Awake()
    {
        fadeImageObject = fadeImage.GameObject;
        imageCatchesClicks = fadeImage.RaycastTarget;
    }

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        if (fadeInOnStart)
        {
            StartCoroutine(FadeIn());
        }
    }

    private IEnumerator Fade(bool fadingIn)
    {
        if (IsFading)
        {
            yield break;
        }
        IsFading = true;
        var isTimePaused = World.Clock.IsStopped;
        var timer = 0f;
        if (!fadeImageObject.ActiveSelf)
        {
            fadeImageObject.SetActive(true);
        }
        SetFadeAlpha(fadingIn ? 1f : 0f);
        // A screen going dark holds clicks back; one clearing lets them through to what shows under it.
        fadeImage.RaycastTarget = imageCatchesClicks && !fadingIn;
        yield return null;
        do
        {
            timer += isTimePaused ? World.Clock.UnscaledDeltaTime : World.Clock.DeltaTime;
            var progress = timer / fadeTime;
            SetFadeAlpha(MathUtil.Clamp01(fadingIn ? 1f - progress : progress));
            yield return null;
        }
        while (timer < fadeTime);
        IsFading = false;
        if (fadingIn)
        {
            fadeImageObject.SetActive(false);
        }
    }

    private IEnumerator FadeOutToScene(Action load)
    {
        StartCoroutine(FadeOut());
        while (IsFading)
        {
            yield return null;
        }
        load();
    }

    private IEnumerator FadeWithAction(Action? action)
    {
        StartCoroutine(FadeOut());
        while (IsFading)
        {
            yield return null;
        }
        action?.Invoke();
        StartCoroutine(FadeIn());
        while (IsFading)
        {
            yield return null;
        }
    }

    private void SetFadeAlpha(float alpha) => fadeImage.Color = fadeImage.Color.WithAlpha(alpha);
}
