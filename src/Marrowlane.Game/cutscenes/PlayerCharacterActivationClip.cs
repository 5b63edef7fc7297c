using Marrowlane.Platform;

namespace Marrowlane.Cutscenes;

/// <summary>A span during which the track's object may show, if <see cref="playerCharacter"/> is the chosen cook.</summary>
public sealed class PlayerCharacterActivationClip : ClipAsset
{
    public PlayerCharacter playerCharacter;

    public override ClipBehaviour CreateBehaviour() => new PlayerCharacterActivationBehaviour { playerCharacter = playerCharacter };
}
