namespace Marrowlane.Content.Cutscenes;

/// <summary>
/// What is said during a beat: who says it (none for a caption) and the words for each chosen
/// cook. "{cook}" and "{hand}" stand for the chosen cook's name and the other one's.
/// </summary>
internal sealed record Line(Actor? Speaker, string Dorrin, string Odalie)
{
    public string For(PlayerCharacter character) => character == PlayerCharacter.Dorrin ? Dorrin : Odalie;
}
