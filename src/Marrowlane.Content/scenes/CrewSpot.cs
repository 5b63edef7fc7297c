using System.Numerics;

namespace Marrowlane.Content;

/// <summary>
/// A non-player character's home spot and wandering offsets. Foods make it a kitchen worker;
/// an empty sheet means the look of the player character who was not chosen.
/// </summary>
internal sealed record CrewSpot(
    NonPlayerCharacter Character,
    string Sheet,
    Vector2 Home,
    Vector2[] MoveTargets,
    Food[]? Foods = null,
    bool PlaySpecial = false,
    Vector2[]? SpawnPositions = null);
