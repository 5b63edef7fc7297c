namespace Marrowlane.Platform;

/// <summary>
/// A control's event: listeners run in the order they were added. A listener that throws is
/// reported like any behaviour's exception and the others still run.
/// </summary>
public sealed class InterfaceEvent : InterfaceEventBase<Action>
{
    /// <summary>Calls every listener.</summary>
    public void Invoke(World world) => RunAll(world, static l => l());
}
