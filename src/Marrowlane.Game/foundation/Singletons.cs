using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// Every <see cref="MonoSingleton{T}"/>'s instance, so that a second run can play in the same world
/// for a while (the attract mode's demo): the player's singletons are set aside, the second run's
/// own copies take their place, and ending the scope puts the player's back.
/// </summary>
public static class Singletons
{
    private static readonly List<(Func<Behaviour?> Get, Action<Behaviour?> Set)> Slots = [];
    private static readonly Lock Guard = new();

    /// <summary>Forgets every live instance until the returned scope ends, which brings them back.</summary>
    public static Scope SetAside()
    {
        (Action<Behaviour?> Set, Behaviour? Kept)[] kept;
        lock (Guard)
        {
            kept = Slots.Select(slot => (slot.Set, slot.Get())).ToArray();
        }
        foreach (var (set, _) in kept)
        {
            set(null);
        }
        return new Scope(() =>
        {
            foreach (var (set, instance) in kept)
            {
                set(instance);
            }
        });
    }

    // The boot builds its first scene on a thread of its own.
    internal static void Register(Func<Behaviour?> get, Action<Behaviour?> set)
    {
        lock (Guard)
        {
            Slots.Add((get, set));
        }
    }
}
