using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Storage;

namespace Marrowlane.Tests.Boot;

/// <summary>A pipe, socket or device where the week in progress should be: the story select opens, and play goes on.</summary>
[Collection(SceneCollection.Name)]
public sealed class SpecialFilesAtBootTests
{
    public static TheoryData<string> Kinds => [.. SpecialFiles.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_special_file_in_place_of_the_week_in_progress_is_moved_aside_and_the_story_select_opens(string kind)
    {
        using var game = new BootedGame();
        SpecialFiles.Make(game.PathOf(WeekProgressFile.FileName), kind);
        game.Boot();

        game.Click("Story Button");

        Assert.False(game.World.Objects.Single(o => o.Name == "Continue Week Button").ActiveSelf);
        game.LoggedStartingWith(LogLevel.Warning, "Progress file could not be read");
        Assert.Single(game.MovedAside(WeekProgressFile.FileName));
        Assert.False(File.Exists(game.PathOf(WeekProgressFile.FileName)));
    }
}
