using Marrowlane.Platform;

namespace Marrowlane.Cutscenes;

/// <summary>A <see cref="PlayerCharacterActivationClip"/>'s character during one playback.</summary>
public sealed class PlayerCharacterActivationBehaviour : ClipBehaviour
{
    public PlayerCharacter playerCharacter;
}
