namespace Marrowlane;

/// <summary>The two cooks. Code that picks a variant tests for <see cref="Dorrin"/> only.</summary>
public enum PlayerCharacter
{
    Dorrin = 0,
    Odalie = 1,
}
