using Marrowlane.Platform;

namespace Marrowlane.Cutscenes;

/// <summary>
/// Every clip of the track must have weight for its object to show, and then only when the last
/// clip's character is the chosen one (any character when the scene runs without a game manager).
/// </summary>
public sealed class PlayerCharacterActivationTrackMixer : TrackMixer
{
    public override void ProcessFrame(object? boundObject)
    {
        if (boundObject is not GameObject target || !target.IsAlive())
        {
            return;
        }
        var character = PlayerCharacter.Dorrin;
        for (var i = 0; i < InputCount; i++)
        {
            if (GetInputWeight(i) <= 0f)
            {
                target.SetActive(false);
                return;
            }
            character = GetInputBehaviour<PlayerCharacterActivationBehaviour>(i).playerCharacter;
        }
        var game = GameManager.Instance;
        target.SetActive(game is null || game.Player == character);
    }
}
