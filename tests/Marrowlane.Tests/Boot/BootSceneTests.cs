/*
 * Checks the assembled game instead of single classes: its singletons across a change of scene,
 * the source of its pictures, and what the world canvas draws. Each test starts its own
 * GameplayHost with a fixed seed, moves it on by stepping the host, and then searches the world's
 * objects. Those searches cover the world as it stands at that moment, so the stepping before them
 * decides what there is to find.
 */
using Marrowlane.Content;
using Marrowlane.Content.Art;
using Marrowlane.Content.Audio;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.Boot;

[Collection(SceneCollection.Name)]
public sealed class BootSceneTests
{
    [Fact]
    public void Booting_opens_week_one_with_the_runs_singletons_and_leaving_for_the_menu_keeps_exactly_one_of_each()
    {
        using var game = new GameplayHost(seed: 1);
        // Held from before the scene change, so the test can tell later that the same manager
        // lived on and was not replaced by an equal one.
        var manager = PersistentSingletonManager.Instance!;
        Assert.Equal(0, game.Game.CurrentLevelIndex);
        Assert.Equal(LevelLibrary.StoryLevelNames.Count, game.Game.StoryLevelCount);
        Assert.Same(game.Game, manager.Get<GameManager>());
        Assert.Same(GameMixer.GetOrCreate(game.World), manager.Get<SettingsManager>().mixer);
        Assert.Equal(["video", "rewardedVideo"], game.World.FindFirst<SimulatedAdvertisingService>()!.PlacementIds);

        game.StartFirstDay();
        game.World.FindFirst<GameCanvas>()!.ExitGame();
        // The main menu brings its own copies of the run's singletons; they must give way.
        game.Host.StepUntil(() => game.World.Scenes.ActiveScene.Name == MainMenuScene.Name, maxFrames: 300)
            .Step();

        Assert.Same(manager, PersistentSingletonManager.Instance);
        // Counts objects in the world rather than asking the manager, so a leftover second copy
        // would show up.
        Assert.Single(game.World.Objects, o => o.GetComponent<GameManager>() is not null);
        Assert.Single(game.World.Objects, o => o.GetComponent<SettingsManager>() is not null);
        Assert.Single(game.World.Objects, o => o.GetComponent<SimulatedAdvertisingService>() is not null);
        Assert.DoesNotContain(game.Host.LogEntries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Every_picture_and_animation_in_the_restaurant_is_art_from_the_catalogue()
    {
        using var game = new GameplayHost(seed: 1, arcade: true);
        game.Host.Step();
        // A sprite is matched by the texture it was cut from, so belonging to one of these sheet
        // textures shows that it comes from the catalogue.
        var art = SpriteCatalogue.Default.Sheets.Select(s => s.Texture).ToHashSet();
        var objects = game.World.Objects.ToList();

        // Covers inactive objects too. OfType drops the nulls from objects without a renderer or
        // image, and from those whose sprite is not set.
        var sprites = objects.Select(o => o.GetComponent<SpriteRenderer>()?.Sprite)
            .Concat(objects.Select(o => o.GetComponent<Image>()?.Sprite))
            .OfType<Sprite>().ToList();
        Assert.NotEmpty(sprites);
        Assert.All(sprites, s => Assert.Contains(s.Texture, art));

        // The only pictures without art are plain covers: the fade, the dimming behind cards, the advert's backdrop,
        // the frame round its picture and its time bar.
        var flat = objects.Where(o => o.ActiveInHierarchy && o.GetComponent<Image>() is { Sprite: null }).Select(o => o.Name);
        // The names are compared as a sorted list without repeats. A new plain cover has to be
        // added here in its sorted place, and one that is no longer active has to be taken out.
        Assert.Equal(["Advert Backdrop", "Advert Frame", "Advert Progress", "Advert Progress Fill", "Dim", "Fade Image"], flat.Distinct().Order());

        // Customer figures take one of their looks as they come in.
        var looks = objects.Select(o => o.GetComponent<CustomerCharacterController>()).OfType<CustomerCharacterController>()
            .SelectMany(f => f.animatorControllers.Concat(f.easterEggAnimatorControllers)).ToList();
        // Takes the animators of sprites that are visible now; those without a controller are left
        // out.
        var shown = objects.Where(o => o.GetComponent<SpriteRenderer>() is { IsActiveAndEnabled: true })
            .Select(o => o.GetComponent<Animator>()?.Controller).Where(c => c is not null);
        Assert.NotEmpty(looks);
        Assert.All(looks.Concat(shown), c => Assert.NotEmpty(c!.States));

        // A crowd, not clones: a walk-in customer has at least 14 regular looks to choose from.
        var walkIn = objects.Select(o => o.GetComponent<CustomerCharacterController>()).OfType<CustomerCharacterController>()
            .MaxBy(f => f.animatorControllers.Length)!;
        Assert.True(walkIn.animatorControllers.Distinct().Count() >= 14, $"{walkIn.animatorControllers.Length} looks");
    }

    [Fact]
    public void Every_shown_bubble_and_bar_is_among_the_elements_the_world_canvas_draws()
    {
        using var game = new GameplayHost(seed: 1);
        game.StartFirstDay();
        // Long enough for a kitchen worker to have food ready.
        game.Host.StepSeconds(8);
        var layer = game.World.Objects.First(o => o.Name == "Bubble Canvas").GetComponent<Canvas>()!;
        var drawn = new List<RectTransform>();
        // GetElements fills the list passed in, which is then the set of elements this canvas
        // draws.
        layer.GetElements(drawn);

        var shown = game.World.Objects.Where(o => o.ActiveInHierarchy && (o.GetComponent<FoodBubble>() is not null || o.GetComponent<ProgressBar>() is not null)).ToList();
        // Makes sure there is at least one bubble to check; the assertion after it would also pass
        // on an empty list.
        Assert.Contains(shown, o => o.Name == "Bastable Food Bubble");
        Assert.All(shown, o => Assert.Contains(o.GetComponent<RectTransform>()!, drawn));
    }
}
