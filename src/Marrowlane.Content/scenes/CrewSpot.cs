using System.Numerics;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// A non-player character's home spot and wandering offsets. The menu's cooks are the kitchen
/// workers; an empty sheet means the look of the player character who was not chosen.
/// </summary>
internal sealed record CrewSpot(
    NonPlayerCharacter Character,
    string Sheet,
    Vector2 Home,
    Vector2[] MoveTargets,
    bool PlaySpecial = false,
    Vector2[]? SpawnPositions = null);
