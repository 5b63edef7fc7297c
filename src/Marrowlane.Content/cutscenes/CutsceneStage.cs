using Marrowlane.Content.Scenes;
using Marrowlane.Platform;

namespace Marrowlane.Content.Cutscenes;

/// <summary>
/// The restaurant with a cutscene's cast in place. Each actor is a root the timeline moves; the
/// two cooks' roots each hold both looks, and the timeline shows the one that fits the chosen cook.
/// </summary>
internal sealed class CutsceneStage
{
    private CutsceneStage(Dictionary<Actor, Transform> actors, List<(GameObject Figure, PlayerCharacter ShownFor)> cookLooks)
    {
        Actors = actors;
        CookLooks = cookLooks;
    }

    public IReadOnlyDictionary<Actor, Transform> Actors { get; }

    /// <summary>Every look of the two cooks, with the chosen cook it is shown for.</summary>
    public IReadOnlyList<(GameObject Figure, PlayerCharacter ShownFor)> CookLooks { get; }

    public static CutsceneStage Build(World world, CutsceneScript script)
    {
        SceneryBuilder.Build(world);
        foreach (var station in MenuLibrary.Shipped.stations)
        {
            SceneKit.Draw(SceneKit.Place(world, station.sheet, station.Place), SpriteSlots.Sprite(station.sheet + ".idle", 32, 32));
        }
        var actors = new Dictionary<Actor, Transform>();
        var cookLooks = new List<(GameObject, PlayerCharacter)>();
        foreach (var cue in script.Cast)
        {
            var root = SceneKit.Place(world, cue.Who.ToString(), cue.At);
            actors.Add(cue.Who, root.Transform);
            if (cue.Who is Actor.Cook or Actor.Hand)
            {
                foreach (var look in Enum.GetValues<PlayerCharacter>())
                {
                    var shownFor = cue.Who == Actor.Cook ? look : Other(look);
                    cookLooks.Add((Figure(world, look.ToString(), "player." + look.ToString().ToLowerInvariant(), root.Transform), shownFor));
                }
            }
            else
            {
                Figure(world, "Look", Sheet(cue.Who), root.Transform);
            }
        }
        return new CutsceneStage(actors, cookLooks);
    }

    public static PlayerCharacter Other(PlayerCharacter character) =>
        character == PlayerCharacter.Dorrin ? PlayerCharacter.Odalie : PlayerCharacter.Dorrin;

    private static string Sheet(Actor actor) => actor switch
    {
        Actor.Ray => "npc.raydorrin",
        Actor.Bastable => "npc.bastable",
        Actor.Tinmond => "npc.tinmond",
        Actor.Wexley => "npc.wexley",
        _ => "customer.grey.1",
    };

    // A figure walks as its root is moved: the animation follows the movement.
    private static GameObject Figure(World world, string name, string sheet, Transform parent)
    {
        var go = world.CreateObject(name, parent);
        SceneKit.Draw(go, SpriteSlots.Standing(sheet, 16, 28));
        go.AddComponent<Animator>().Controller = SpriteSlots.Controller(sheet);
        go.AddComponent<CharacterAnimationController>();
        return go;
    }
}
