namespace Marrowlane.Content.Cutscenes;

/// <summary>
/// What is said during a beat: who says it (none for a caption) and the id of the message each
/// chosen cook hears. The messages' $cook and $hand are the chosen cook's name and the other one's.
/// </summary>
internal sealed record BeatWords(Actor? Speaker, string Dorrin, string Odalie)
{
    public string For(PlayerCharacter character) => character == PlayerCharacter.Dorrin ? Dorrin : Odalie;
}
