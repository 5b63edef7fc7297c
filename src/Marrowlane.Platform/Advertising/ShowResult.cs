namespace Marrowlane.Platform;

/// <summary>How a shown advert ended.</summary>
public enum ShowResult
{
    /// <summary>It could not be shown or broke off with an error.</summary>
    Failed,
    /// <summary>The player skipped it.</summary>
    Skipped,
    /// <summary>The player watched it to the end.</summary>
    Finished,
}
