using System.Runtime.CompilerServices;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Set while a control waits for the player's next key or pad button (rebinding an action):
/// the readers of actions (focus, Escape, the restaurant keys) leave that input to it.
/// </summary>
public static class KeyCapture
{
    private static readonly ConditionalWeakTable<World, HashSet<object>> Holders = [];

    /// <summary>True while anything in <paramref name="world"/> is capturing.</summary>
    public static bool IsActive(World world) => Holders.TryGetValue(world, out var holders) && holders.Count > 0;

    /// <summary><paramref name="holder"/> starts waiting for input.</summary>
    public static void Begin(World world, object holder) => Holders.GetOrCreateValue(world).Add(holder);

    /// <summary><paramref name="holder"/> got its input, or gave up.</summary>
    public static void End(World world, object holder)
    {
        if (Holders.TryGetValue(world, out var holders))
        {
            holders.Remove(holder);
        }
    }
}
