namespace Marrowlane;

/// <summary>
/// Why one file of the weeks folder (or the folder itself) is not played: the file's name, the
/// line (0 for the file as a whole), the field (empty likewise) and what was expected.
/// </summary>
public sealed record CustomWeekFault(string File, int Line, string Field, string Problem)
{
    public static CustomWeekFault Of(string file, DataFileFault fault) => new(file, fault.Line, fault.Field, fault.Problem);

    /// <summary>The same, short for the card: "rush.json:4 waitTime: is 0; expected 1 to 600".</summary>
    public string Brief
    {
        get
        {
            var line = Line > 0 ? $":{Line}" : "";
            var named = Field.Length > 0 ? $" {Field}" : "";
            return $"{File}{line}{named}: {Problem}";
        }
    }

    /// <summary>As the log and the check print it: "rush.json, line 4, field 'waitTime': is 0; expected 1 to 600".</summary>
    public override string ToString()
    {
        var line = Line > 0 ? $", line {Line}" : "";
        var field = Field.Length > 0 ? $", field '{Field}'" : "";
        return $"{File}{line}{field}: {Problem}";
    }
}
