namespace Marrowlane.Platform;

/// <summary>Null-safe tests for objects that may have been destroyed.</summary>
public static class Liveness
{
    /// <summary>True when the behaviour exists and neither it nor its object was destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Behaviour? behaviour) =>
        behaviour is not null && !behaviour.IsDestroyed;

    /// <summary>True when the object exists and was not destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this GameObject? gameObject) =>
        gameObject is not null && !gameObject.IsDestroyed;
}
