using Marrowlane.Content.Audio;
using Marrowlane.Content.Scenes;
using Marrowlane.Cutscenes;
using Marrowlane.Platform;

namespace Marrowlane.Content.Cutscenes;

/// <summary>
/// Builds one cutscene scene for one chosen cook: the restaurant and its cast, the interface,
/// and the director that plays the script and then leads on. An intro leads to the restaurant;
/// an ending to whatever the game manager has due next; the story's last one to the main menu,
/// where arcade mode is waiting.
/// </summary>
internal static class CutsceneScene
{
    public static void Build(World world, CutsceneScript script, PlayerCharacter character)
    {
        GameLayers.Register();
        // Copies of the run's singletons, so the cutscene also opens on its own (and then plays
        // its own cook); when the game came through the menus these copies destroy themselves.
        world.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
        var game = world.CreateObject("GameManager").AddComponent<GameManager>();
        LevelLibrary.Fill(game);
        game.Player = character;

        SceneKit.MainCamera(world);
        var stage = CutsceneStage.Build(world, script);
        var ui = CutsceneInterface.Build(world, script);
        // Before the director (SceneOrder).
        var look = CutsceneLook.Build(world);

        var directorObject = world.CreateObject("Cutscene Director");
        var director = directorObject.AddComponent<PlayableDirector>();
        var cutscene = directorObject.AddComponent<CutsceneDirector>();
        cutscene.musicSource = GameMixer.Source(directorObject, GameMixer.MusicGroup, GameplayAudioBuilder.MusicLevel);
        cutscene.musicSource.Clip = SoundLibrary.Shipped.Get(script.Music);
        cutscene.musicSource.Loop = true;
        cutscene.musicSource.PlayOnAwake = true;
        cutscene.effectsSource = GameMixer.Source(world.CreateObject("Cutscene Effects", directorObject.Transform), GameMixer.EffectsGroup, GameplayAudioBuilder.EffectsLevel);
        director.Asset = CutsceneTimeline.Build(director, script, character, stage, ui, look, cutscene.effectsSource);

        var transition = ui.Canvas.sceneTransition;
        Action leave = script switch
        {
            { ClosesStory: true } => transition.LoadMainMenu,
            { Kind: CutsceneKind.Intro } => transition.LoadGameplay,
            _ => transition.LoadNextScene,
        };
        director.Stopped += _ => leave();
        ui.Canvas.skipButton.OnClick.AddListener(ui.Canvas.SkipCutscene);
        ui.Canvas.skipButton.OnClick.AddListener(leave);
        world.CreateObject("Escape Key").AddComponent<UI.EscapeKeyRouter>().backButton = ui.Canvas.skipButton;
        FocusBuilder.Build(world, yieldsToRunningClock: false);
    }
}
