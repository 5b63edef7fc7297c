/*
 * Checks that CutsceneLibrary lists the same names in the same order as CutsceneStory.All, then
 * loads each by its week and lower-case kind, such as week3-ending, and compares both scripts as
 * JSON text.
 */
using System.Text.Json;
using Marrowlane.Content.Cutscenes;

namespace Marrowlane.Tests.Cutscenes;

/// <summary>The cutscene files tell the story exactly as the scripts in code did.</summary>
public sealed class CutsceneFilesMatchTheStory
{
    /// <summary>
    /// The serializer skips fields unless told otherwise, and a difference in one would then go
    /// unnoticed.
    /// </summary>
    private static readonly JsonSerializerOptions Everything = new() { IncludeFields = true, WriteIndented = true };

    [Fact]
    public void Every_cutscene_read_from_its_file_equals_the_script_in_code()
    {
        Assert.Equal(
            CutsceneStory.All.Select(s => $"week{s.Week}-{s.Kind.ToString().ToLowerInvariant()}"),
            CutsceneLibrary.Names);
        foreach (var script in CutsceneStory.All)
        {
            var read = CutsceneLibrary.Load($"week{script.Week}-{script.Kind.ToString().ToLowerInvariant()}");
            Assert.Equal(JsonSerializer.Serialize(script, Everything), JsonSerializer.Serialize(read, Everything));
        }
    }
}
