namespace Marrowlane.Tests.Window;

/// <summary>
/// A test that needs a real window: skipped, with the reason, when no display can be had — except
/// on CI, where a missing display is a broken set-up and the test runs, and fails, rather than hide it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayServer.WhyUnavailable() is { } reason && !IsContinuousIntegration)
        {
            Skip = reason;
        }
    }

    private static bool IsContinuousIntegration => Environment.GetEnvironmentVariable("CI") is { Length: > 0 } ci && ci != "false" && ci != "0";
}
