namespace Marrowlane;

/// <summary>
/// Where a fault in one of the game's data files is and what it is: the file, the line (0 when it
/// is the file as a whole), the field (empty likewise) and what was wrong or expected. It travels
/// in the <see cref="FormatException"/> the readers throw, whose message reads as it always has
/// ("Level file 'week2': field 'waitTime' …"), so logs and crash reports keep their shape.
/// </summary>
public sealed record DataFileFault(string Kind, string File, int Line, string Field, string Problem)
{
    private const string Key = nameof(DataFileFault);

    public string Message => Field.Length == 0 ? $"{Kind} file '{File}' {Problem}" : $"{Kind} file '{File}': field '{Field}' {Problem}";

    /// <summary>The fault a reader's exception carries, or null when it carries none.</summary>
    public static DataFileFault? In(Exception exception) => exception.Data[Key] as DataFileFault;

    public FormatException ToException(Exception? inner = null)
    {
        var exception = new FormatException(Message, inner);
        exception.Data[Key] = this;
        return exception;
    }
}
