/*
 * Checks which scene name a level hands out for a player character, and how it refuses when it has
 * no cutscene to give. The levels come from Week, whose four scene names all differ, so reading
 * the wrong field would show up as a wrong name.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Progression;

public sealed class LevelCutsceneTests
{
    private static Level Week(bool intro, bool ending, Level.LevelMode mode = Level.LevelMode.Story) => new()
    {
        Name = "Week3",
        levelMode = mode,
        playIntroCutscene = intro,
        dorrinIntroCutscene = "IntroD",
        odalieIntroCutscene = "",
        playEndingCutscene = ending,
        dorrinEndingCutscene = "EndD",
        odalieEndingCutscene = "EndO",
    };

    [Fact]
    public void Cutscenes_are_picked_by_player_and_anything_but_dorrin_counts_as_odalie()
    {
        var log = new Log();
        var level = Week(intro: true, ending: true);
        Assert.Equal("IntroD", level.GetIntroCutscene(PlayerCharacter.Dorrin, log));
        // The intro is set to play but its stored name is empty; the empty name comes back as it
        // is and does not count as missing.
        Assert.Equal("", level.GetIntroCutscene(PlayerCharacter.Odalie, log));
        Assert.Equal("EndD", level.GetEndingCutscene(PlayerCharacter.Dorrin, log));
        Assert.Equal("EndO", level.GetEndingCutscene((PlayerCharacter)7, log));
    }

    /// <summary>
    /// The bool picks the lookup: true asks for the intro, false for the ending. In the Arcade row
    /// both play flags are on, so the mode alone has to cause the refusal.
    /// </summary>
    public static TheoryData<Level, bool, string> MissingCutscenes => new()
    {
        { Week(intro: false, ending: true), true, "Week3 does not play an intro cutscene!" },
        { Week(intro: true, ending: false), false, "Week3 does not play an ending cutscene!" },
        { Week(intro: true, ending: true, Level.LevelMode.Arcade), false, "Arcade mode levels do not contain ending cutscenes!" },
    };

    [Theory]
    [MemberData(nameof(MissingCutscenes))]
    public void Asking_for_a_cutscene_a_level_does_not_play_logs_and_fails(Level level, bool intro, string error)
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var failure = Assert.Throws<InvalidOperationException>(() =>
            _ = intro ? level.GetIntroCutscene(PlayerCharacter.Dorrin, log) : level.GetEndingCutscene(PlayerCharacter.Dorrin, log));
        Assert.Equal(new LogEntry(LogLevel.Error, error), Assert.Single(sink.Entries));
        // The exception carries only the framework's default text, so the reason can be read from
        // the log entry alone.
        Assert.Equal(new InvalidOperationException().Message, failure.Message);
    }
}
