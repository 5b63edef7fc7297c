using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane;

/// <summary>When a tap, a click or a key may send the cook.</summary>
internal static class CookCommands
{
    /// <summary>
    /// The clock runs and no screen is waiting for a key: a press on a stopped game, or the key
    /// being bound, is not an order.
    /// </summary>
    public static bool AreHeard(World world) => !world.Clock.IsStopped && !KeyCapture.IsActive(world);
}
