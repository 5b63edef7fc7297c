using System.Runtime.CompilerServices;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// The one set of key and pad bindings of a run: every scene reads the same, so a remap on the
/// settings screen holds at once everywhere, and damaged stored bindings are reported once.
/// </summary>
public static class PlayerBindings
{
    private static readonly ConditionalWeakTable<World, KeyBindings> OfWorld = [];

    /// <summary>The bindings of <paramref name="world"/>, read from its preferences the first time.</summary>
    public static KeyBindings Of(World world) =>
        OfWorld.GetValue(world, w => new KeyBindings(RestaurantActions.Defaults, w.Prefs, w.Log));
}
