/*
 * Checks when a PlayerCharacterActivationTrack shows its bound object, depending on the chosen
 * cook and the number of clips. ShownAt builds the stage as an extra scene of a ProgressionWorld,
 * sets the cook if there is one, and then evaluates the director by hand at each time. The last
 * test lets a director run with unusable bindings instead.
 */
using Marrowlane.Cutscenes;
using Marrowlane.Platform;
using Marrowlane.Tests.Progression;

namespace Marrowlane.Tests.Cutscenes;

/// <summary>
/// A figure on a player-character activation track, evaluated at chosen times, in a world with a
/// game manager that has a chosen cook or in one with no game manager at all.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class PlayerCharacterActivationTests
{
    private static bool[] ShownAt(PlayerCharacter? chosen, PlayerCharacter[] clips, params float[] times)
    {
        GameObject figure = null!;
        PlayableDirector director = null!;
        var scenes = new SceneRegistry().Register("Stage", w =>
        {
            figure = w.CreateObject("Figure");
            director = w.CreateObject("Director").AddComponent<PlayableDirector>();
            director.PlayOnStart = false;
            director.Asset = new TimelineAsset();
            var track = director.Asset.AddTrack<PlayerCharacterActivationTrack>();
            for (var i = 0; i < clips.Length; i++)
            {
                // Clip i covers [1 + 2i, 2 + 2i).
                track.AddClip(new PlayerCharacterActivationClip { playerCharacter = clips[i] }, 1f + (2f * i), 1f);
            }
            director.SetBinding(track, figure);
        });
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(1), extraScenes: scenes);
        // Without a chosen cook the game is never started, which gives the case with no game
        // manager. Otherwise the cook is set before the stage loads.
        if (chosen is { } player)
        {
            game.Start().Game.Player = player;
        }
        game.Host.LoadScene("Stage").Step();
        return [.. times.Select(t =>
        {
            director.Time = t;
            director.Evaluate();
            return figure.ActiveSelf;
        })];
    }

    /// <summary>
    /// The clip covers 1 to 2, so the three times fall before, inside and after it. With no game
    /// manager the clip shows its object as if its cook had been chosen.
    /// </summary>
    [Theory]
    [InlineData(PlayerCharacter.Odalie, new[] { false, true, false })]
    [InlineData(PlayerCharacter.Dorrin, new[] { false, false, false })]
    [InlineData(null, new[] { false, true, false })]
    public void One_clip_shows_its_object_only_while_it_plays_and_only_for_its_cook(PlayerCharacter? chosen, bool[] shown) =>
        Assert.Equal(shown, ShownAt(chosen, [PlayerCharacter.Odalie], 0.5f, 1.5f, 2.5f));

    /// <summary>
    /// With no clips the time makes no difference: Dorrin or no game manager shows the object,
    /// Odalie hides it.
    /// </summary>
    [Theory]
    [InlineData(PlayerCharacter.Dorrin, true)]
    [InlineData(PlayerCharacter.Odalie, false)]
    [InlineData(null, true)]
    public void A_track_without_clips_shows_its_object_exactly_for_the_first_cook(PlayerCharacter? chosen, bool shown) =>
        Assert.Equal([shown, shown], ShownAt(chosen, [], 0f, 5f));

    /// <summary>
    /// The clips cover 1 to 2 and 3 to 4, so the times fall in the first, in the gap and in the
    /// second. The object stays hidden even though both clips name the chosen cook.
    /// </summary>
    [Fact]
    public void Two_clips_that_never_overlap_keep_the_object_hidden_throughout() =>
        Assert.Equal([false, false, false], ShownAt(PlayerCharacter.Dorrin, [PlayerCharacter.Dorrin, PlayerCharacter.Dorrin], 1.5f, 2.5f, 3.5f));

    [Fact]
    public void A_track_bound_to_something_that_is_not_a_scene_object_is_ignored()
    {
        using var host = new HeadlessHost(new SceneRegistry().Register("Stage", w =>
        {
            var director = w.CreateObject("Director").AddComponent<PlayableDirector>();
            director.Asset = new TimelineAsset();
            var track = director.Asset.AddTrack<PlayerCharacterActivationTrack>();
            director.SetBinding(track, w.CreateObject("Label").AddComponent<Text>());
            var destroyed = w.CreateObject("Gone");
            director.SetBinding(director.Asset.AddTrack<PlayerCharacterActivationTrack>(), destroyed);
            // The binding is made first and its object destroyed afterwards, so the track meets a
            // dead object when it is evaluated.
            w.Destroy(destroyed);
        }));

        host.LoadScene("Stage").Step(3);

        // Coming through three frames without an exception is half of the check; the other half is
        // that the director has stopped.
        Assert.Equal(PlayState.Stopped, host.World.FindFirst<PlayableDirector>()!.State);
    }
}
