/*
 * Exercises the checks made at launch: reading the test hooks, locking the data folder and
 * reaching a copy that already runs on it. TestHooks.Read takes its variable lookup and scene
 * check as delegates, so the tests never change the process's environment. The lock and channel
 * tests play both copies inside one process, each on temporary folders. There the order matters:
 * the first lock or listener must exist before the second attempt.
 */
using Marrowlane.Desktop;

namespace Marrowlane.Tests.Desktop;

/// <summary>What the program checks before it touches the data folder: the test hooks and the folder's lock.</summary>
public sealed class LaunchGuardsTests
{
    private static readonly HashSet<string> StartScenes = ["Splash", "Gameplay"];

    [Fact]
    public void Test_hooks_are_read_from_the_environment()
    {
        using var folder = new Storage.TempFolder();
        var environment = new Dictionary<string, string>
        {
            [TestHooks.FolderVariable] = folder.Path,
            [TestHooks.SeedVariable] = "-7",
            [TestHooks.StartSceneVariable] = "Gameplay",
            [TestHooks.FrameTimesVariable] = "1",
        };

        var hooks = TestHooks.Read(environment.GetValueOrDefault, StartScenes.Contains, out var refusal);

        Assert.Null(refusal);
        Assert.Equal(new TestHooks(folder.Path, -7, "Gameplay", true), hooks);
        Assert.Equal(new TestHooks(null, null, null, false), TestHooks.Read(_ => "", StartScenes.Contains, out _));
    }

    /// <summary>
    /// The seed 99999999999 is all digits but exceeds the largest 32-bit integer, 2147483647.
    /// "Gameplay" with a line break is refused because the scene set matches whole strings exactly.
    /// </summary>
    [Theory]
    [InlineData(TestHooks.FolderVariable, "/no/such/folder")]
    [InlineData(TestHooks.FolderVariable, "bad\0name")]
    [InlineData(TestHooks.SeedVariable, "seven")]
    [InlineData(TestHooks.SeedVariable, "99999999999")]
    [InlineData(TestHooks.StartSceneVariable, "Nowhere")]
    [InlineData(TestHooks.StartSceneVariable, "Gameplay\n")]
    [InlineData(TestHooks.FrameTimesVariable, "yes")]
    public void A_bogus_value_is_refused_with_a_line_that_names_it(string variable, string value)
    {
        // The other variables read as null, so the refusal can come only from the one under test.
        Assert.Null(TestHooks.Read(name => name == variable ? value : null, StartScenes.Contains, out var refusal));

        Assert.StartsWith(variable + " ", refusal, StringComparison.Ordinal);
        // The value may itself hold a line break or a NUL, and neither may reach the message,
        // which has to stay one line.
        Assert.DoesNotContain('\n', refusal!);
        Assert.DoesNotContain('\0', refusal!);
    }

    [Fact]
    public void A_held_data_folder_is_told_apart_from_one_that_cannot_be_locked()
    {
        using var folder = new Storage.TempFolder();

        using (var first = DataFolderLock.Take(folder.Path))
        {
            Assert.False(first.IsHeldElsewhere);
            Assert.Null(first.Problem);
            // The second lock is disposed before the first at the end of this block, and only then
            // is the folder taken again below.
            using var second = DataFolderLock.Take(folder.Path);
            Assert.True(second.IsHeldElsewhere);
        }
        using (var again = DataFolderLock.Take(folder.Path))
        {
            Assert.False(again.IsHeldElsewhere);
        }

        // A file where the folder should be: no lock, and a reason, but no second copy.
        File.WriteAllText(folder.File("a file"), "");
        using var blocked = DataFolderLock.Take(folder.File("a file"));
        Assert.False(blocked.IsHeldElsewhere);
        Assert.NotNull(blocked.Problem);
    }

    [Fact]
    public void A_second_start_reaches_the_copy_listening_on_its_folder_and_no_other()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var folder = new Storage.TempFolder();
        using var other = new Storage.TempFolder();
        using var running = BringForwardChannel.Listen(folder.Path)!;
        Assert.False(running.WasAsked());

        // The channel opens on a thread of its own, a moment after the start.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        // The folder is spelled with a detour through its parent, so this succeeds only if both
        // spellings lead to the same channel. The five-second deadline covers this wait and the
        // one for the request below.
        while (!BringForwardChannel.Ask(Path.Combine(folder.Path, "..", Path.GetFileName(folder.Path))))
        {
            Assert.True(DateTime.UtcNow < deadline, "the running copy never listened");
            Thread.Sleep(10);
        }
        Assert.False(BringForwardChannel.Ask(other.Path));

        while (!running.WasAsked())
        {
            Assert.True(DateTime.UtcNow < deadline, "the running copy was never asked");
            Thread.Sleep(10);
        }
        // Reading a request consumes it: one ask is reported once.
        Assert.False(running.WasAsked());
    }
}
