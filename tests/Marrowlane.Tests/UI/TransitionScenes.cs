using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

/// <summary>
/// Scenes "A" and "B", each with a transition of one second whose black fade image starts
/// shown and opaque, and empty scenes "Menu", "Play" and "Intro".
/// </summary>
internal static class TransitionScenes
{
    public const float FadeTime = 1f;

    /// <summary>A quarter of the fade: frames land exactly on the ramp's steps.</summary>
    public const float Frame = 0.25f;

    public static SceneRegistry Register(SceneRegistry scenes, bool fadeInOnStart = true)
    {
        scenes.Register("A", w => Build(w, fadeInOnStart));
        scenes.Register("B", w => Build(w, fadeInOnStart));
        scenes.Register("Menu", _ => { });
        scenes.Register("Play", _ => { });
        scenes.Register("Intro", _ => { });
        return scenes;
    }

    public static HeadlessHost Start(string scene = "A", bool fadeInOnStart = true)
    {
        var host = new HeadlessHost(Register(new SceneRegistry(), fadeInOnStart));
        host.LoadScene(scene);
        return host;
    }

    public static SceneTransition Transition(this HeadlessHost host) => host.World.FindFirst<SceneTransition>()!;

    public static string SceneName(this HeadlessHost host) => host.World.Scenes.ActiveScene.Name;

    public static float Alpha(this SceneTransition t) => t.fadeImage.Color.A;

    public static bool IsImageShown(this SceneTransition t) => t.fadeImage.GameObject.ActiveSelf;

    private static void Build(World w, bool fadeInOnStart)
    {
        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var transition = canvas.AddComponent<SceneTransition>();
        var image = w.CreateObject("Fade", canvas.Transform).AddComponent<Image>();
        image.Color = Color.Black;
        transition.fadeImage = image;
        transition.fadeTime = FadeTime;
        transition.fadeInOnStart = fadeInOnStart;
        transition.mainMenuScene = "Menu";
        transition.gameplayScene = "Play";
    }
}
