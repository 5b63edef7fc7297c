using Marrowlane.Platform;

namespace Marrowlane.Content.Audio;

/// <summary>The restaurant's day music and event sounds, each on its own output through the game mixer.</summary>
public static class GameplayAudioBuilder
{
    // Music sits under the effects so that orders and bells read clearly over it.
    public const float MusicLevel = 0.45f;
    public const float EffectsLevel = 0.8f;

    /// <summary>Adds both players; the station and crew managers must be filled in already.</summary>
    public static void Build(World world)
    {
        // Only the clips the restaurant plays: each is rendered as it is asked for, once a run.
        var library = SoundLibrary.Shipped;

        var musicObject = world.CreateObject("Music");
        Output(musicObject, GameMixer.MusicGroup, MusicLevel);
        var music = musicObject.AddComponent<GameMusicPlayer>();
        music.regularMusic = library.Get(SoundIds.DayMusic);
        music.easterEggMusic = library.Get(SoundIds.EasterEggMusic);

        var effectsObject = world.CreateObject("Sound Effects");
        // Looping keeps the glitch sounding for as long as a glitch lasts; one-shots never loop.
        Output(effectsObject, GameMixer.EffectsGroup, EffectsLevel);
        var effects = effectsObject.AddComponent<GameSoundEffectsPlayer>();
        effects.glitch = library.Get(SoundIds.Glitch);
        effects.foodPrepareStart = library.Get(SoundIds.FoodPrepareStart);
        effects.foodPrepareSpeedUp = library.Get(SoundIds.FoodPrepareSpeedUp);
        effects.foodPrepareComplete = library.Get(SoundIds.FoodPrepareComplete);
        effects.foodTaken = library.Get(SoundIds.FoodTaken);
        effects.orderSet = library.Get(SoundIds.OrderSet);
        effects.orderSuccess = library.Get(SoundIds.OrderSuccess);
        effects.orderFail = library.Get(SoundIds.OrderFail);
        effects.drivethruEnterComplete = library.Get(SoundIds.DrivethruEnterComplete);
    }

    private static void Output(GameObject go, string group, float volume) => GameMixer.Source(go, group, volume).Loop = true;
}
