/*
 * Checks which tune plays on which day, and when it starts, stops or is left alone. The nested
 * fixture builds a restaurant whose scene holds an audio source and the music player on one
 * object, then opens it on a Monday. Tests move the day on through the shop and read the result
 * from the source: the clip's name says which tune plays, its time whether it was restarted.
 */
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.GameAudio;

[Collection(SceneCollection.Name)]
public sealed class GameMusicPlayerTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Shop = new RestaurantFixture(w =>
            {
                var go = w.CreateObject("Music");
                Output = go.AddComponent<AudioSource>();
                Player = go.AddComponent<GameMusicPlayer>();
                Player.regularMusic = Speaker.Clip("regular");
                Player.easterEggMusic = Speaker.Clip("easter egg");
            }, new Level { Name = "Week", grayscaleDays = DayOfWeek.Tuesday | DayOfWeek.Thursday });
            // Opening comes last, so the clips and the level's grayscale days are in place when
            // Monday begins.
            Shop.Open();
        }

        public RestaurantFixture Shop { get; }

        public AudioSource Output { get; private set; } = null!;

        public GameMusicPlayer Player { get; private set; } = null!;

        /// <summary>
        /// IsPlaying is tested first because a silent source may have no clip to name.
        /// </summary>
        public string Playing => Output.IsPlaying ? Output.Clip!.Name : "nothing";

        public void Dispose() => Shop.Dispose();
    }

    [Fact]
    public void Each_day_starts_its_tune_from_the_beginning_and_grayscale_days_play_the_easter_egg()
    {
        using var music = new Fixture();
        var heard = new List<string> { music.Playing };
        for (var day = 2; day <= 5; day++)
        {
            music.Shop.Step(8);
            // With the tune past 1.5 seconds and a clip a minute long, a time of at most 0.3 after
            // NextDay can only mean a restart.
            Assert.True(music.Output.Time > 1.5f);
            music.Shop.NextDay();
            heard.Add(music.Playing);
            Assert.InRange(music.Output.Time, 0f, 0.3f);
        }

        Assert.Equal(["regular", "easter egg", "regular", "easter egg", "regular"], heard);
    }

    [Fact]
    public void Winning_or_losing_stops_the_music_at_once_and_a_replayed_day_starts_it_again()
    {
        using var music = new Fixture();
        music.Shop.Step(4);

        music.Shop.Day.LoseDay();
        // No step comes between the call and this check, so the music has to stop within LoseDay
        // itself.
        Assert.Equal("nothing", music.Playing);

        music.Shop.Day.StartDay();
        music.Shop.Step();
        Assert.Equal("regular", music.Playing);
        Assert.InRange(music.Output.Time, 0f, 0.3f);

        music.Shop.Day.WinDay();
        Assert.Equal("nothing", music.Playing);
    }

    [Fact]
    public void A_disabled_player_no_longer_hears_the_day()
    {
        using var music = new Fixture();
        music.Shop.Step(8);
        music.Player.Enabled = false;

        // Monday won and a grayscale Tuesday begun: the old tune neither stops nor changes.
        music.Shop.NextDay();

        Assert.Equal("regular", music.Playing);
        Assert.True(music.Output.Time > 1.5f);
    }
}
