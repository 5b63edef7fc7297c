using Marrowlane.Content;
using Marrowlane.Content.Cutscenes;
using Marrowlane.Content.Scenes;
using Marrowlane.Cutscenes;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Cutscenes;

/// <summary>
/// The shipped cutscenes with the shipped levels: a boot scene makes the game manager, and
/// empty stand-ins take the place of the restaurant and the main menu. Save files go to a
/// private folder.
/// </summary>
internal sealed class CutsceneHost : IDisposable
{
    public const string Boot = "Boot";
    public const float Frame = 1f / 30f;


    /// <param name="screenWidth">The game screen's width in pixels (the picture the window magnifies).</param>
    /// <param name="screenHeight">The game screen's height in pixels.</param>
    public CutsceneHost(PlayerCharacter player, int screenWidth = 540, int screenHeight = 960)
    {
        var scenes = CutsceneScenes.Register(new SceneRegistry())
            .RequireOrder(SceneOrder.Rules)
            .Register(GameplayScene.Name, _ => { })
            .Register(CutsceneInterface.MainMenuScene, _ => { })
            .Register(Boot, w =>
            {
                w.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
                LevelLibrary.Fill(w.CreateObject("GameManager").AddComponent<GameManager>());
            });
        Host = new HeadlessHost(scenes, screenWidth, screenHeight);
        Host.LoadScene(Boot).Step(1, Frame);
        Game.Player = player;
    }

    public HeadlessHost Host { get; }

    public GameManager Game => GameManager.Instance!;

    public string SceneName => Host.World.Scenes.ActiveScene.Name;

    public PlayableDirector Director => Host.World.FindFirst<PlayableDirector>()!;

    public CutsceneCanvas Canvas => Host.World.FindFirst<CutsceneCanvas>()!;

    /// <summary>Opens a cutscene and runs its first frame.</summary>
    public CutsceneHost Open(string scene)
    {
        Host.LoadScene(scene).Step(1, Frame);
        return this;
    }

    /// <summary>Steps until another scene is loaded; returns its name.</summary>
    public string PlayOn()
    {
        var scene = SceneName;
        Host.StepUntil(() => SceneName != scene, maxFrames: 5_000, deltaTime: Frame);
        return SceneName;
    }

    public GameObject Find(string path)
    {
        var names = path.Split('/');
        var found = Host.World.Objects.First(o => o.Name == names[0] && o.Transform.Parent is null).Transform;
        foreach (var name in names.Skip(1))
        {
            found = found.Children.First(c => c.GameObject.Name == name);
        }
        return found.GameObject;
    }

    public void Dispose() => Host.Dispose();
}
