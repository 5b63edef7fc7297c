namespace Marrowlane;

/// <summary>
/// The non-player characters as bit flags. A character takes part in a level when its value
/// is contained in the level's set (<c>activeCharacters.HasFlag(character)</c>).
/// </summary>
[Flags]
public enum NonPlayerCharacter
{
    None = 0,
    OtherPlayer = 1 << 1,
    Bastable = 1 << 2,
    Tinmond = 1 << 3,
    Wexley = 1 << 4,
    RayDorrin = 1 << 5,
}
