using System.CommandLine;
using System.CommandLine.Invocation;
using Marrowlane.Content.CustomWeeks;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// --check-data FOLDER: reads a folder of custom weeks as the game would, without a window, and
/// prints every file's fault; status 0 when every file is a week that plays, 1 otherwise.
/// </summary>
internal sealed class CheckDataAction(Option<DirectoryInfo> folder) : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        var output = parseResult.InvocationConfiguration.Output;
        var path = parseResult.GetValue(folder)!.FullName;
        if (!LocalFileSystem.Instance.DirectoryExists(path))
        {
            output.WriteLine($"{parseResult.GetValue(folder)}: no such folder");
            return ExitCodes.Failure;
        }
        var catalogue = CustomWeekFolder.Read(LocalFileSystem.Instance, path, ShippedChecks.Instance);
        foreach (var fault in catalogue.Faults)
        {
            output.WriteLine(fault);
        }
        var weeks = catalogue.Weeks.Count == 1 ? "1 week" : $"{catalogue.Weeks.Count} weeks";
        output.WriteLine(catalogue.IsClean ? $"{weeks}, no errors" : $"{weeks} to play, {catalogue.Faults.Count} with errors");
        return catalogue.IsClean ? ExitCodes.Success : ExitCodes.Failure;
    }
}
