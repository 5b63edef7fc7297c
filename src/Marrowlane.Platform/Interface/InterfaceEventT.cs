namespace Marrowlane.Platform;

/// <summary>A control's event carrying the new value; see <see cref="InterfaceEvent"/>.</summary>
/// <typeparam name="T">The value's type.</typeparam>
public sealed class InterfaceEvent<T> : InterfaceEventBase<Action<T>>
{
    /// <summary>Calls every listener with the value.</summary>
    public void Invoke(World world, T value) => RunAll(world, l => l(value));
}
