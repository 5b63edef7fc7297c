using Marrowlane.Content.Scenes;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>Reads the command line and opens the game window.</summary>
public static class Program
{
    /// <summary>Entry point; the exit status is 0 after a normal quit, 1 on a failure, 2 on a wrong command line.</summary>
    public static int Main(string[] args)
    {
        FileSizeLimit.FailWritesInsteadOfDying();
        var outcome = GameCommandLine.Parse(args, GameApplication.ProgramVersion(), BestEffortWriter.Out, BestEffortWriter.Error);
        if (outcome.Options is not { } options)
        {
            return outcome.ExitCode;
        }
        if (options.Replay is { Headless: true } replay)
        {
            return HeadlessReplay.Run(replay, Console.Out, Console.Error);
        }
        var hooks = TestHooks.Off;
        if (options.TestChannel)
        {
            var scenes = Scenes.Create();
            if (TestHooks.Read(Environment.GetEnvironmentVariable, name => name != BootScene.Name && scenes.IndexOf(name) >= 0, out var refusal) is not { } asked)
            {
                BestEffortWriter.Error.WriteLine(refusal);
                return ExitCodes.Usage;
            }
            hooks = asked;
        }
        if (DisplayCheck.WhyNoDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, X11.WhyRefused) is { } why)
        {
            BestEffortWriter.Error.WriteLine(why);
            return ExitCodes.Failure;
        }
        if (options.Replay is { } windowed)
        {
            // A replay plays in a world of its own and leaves the data folder alone.
            return new ReplayWindow(windowed).Run();
        }

        // Before anything else touches the data folder: a second copy leaves it alone.
        var dataFolder = options.DataFolder ?? DataFolders.Default();
        using var folderLock = DataFolderLock.Take(dataFolder);
        if (folderLock.IsHeldElsewhere)
        {
            AlreadyRunning.Tell(dataFolder, options.QuitAfterFirstFrame);
            return ExitCodes.Success;
        }
        using var bringForward = BringForwardChannel.Listen(dataFolder);
        return new GameWindow(options with { DataFolder = dataFolder }, hooks, folderLock.Problem, bringForward)
            .Run(Scenes.Create(hooks.StartScene ?? SplashScene.Name), BootScene.Name);
    }
}
