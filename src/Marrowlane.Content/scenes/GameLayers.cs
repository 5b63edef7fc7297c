using Marrowlane.Platform;

namespace Marrowlane.Content;

/// <summary>The physics layers and draw orders of the restaurant.</summary>
internal static class GameLayers
{
    public const int Obstacle = 8;
    public const int Interactable = 9;
    public const int Player = 10;

    // Within the one sorting layer: floors under everything, effects over everything, the rest by height on screen.
    public const int FloorOrder = -10;
    public const int WorldOrder = 0;
    public const int EffectOrder = 10;

    public static void Register()
    {
        LayerMask.Register(Obstacle, nameof(Obstacle));
        LayerMask.Register(Interactable, nameof(Interactable));
        LayerMask.Register(Player, nameof(Player));
    }
}
