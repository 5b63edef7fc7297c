namespace Marrowlane.UI;

/// <summary>Starts the arcade level with the chosen character.</summary>
public sealed class ArcadeLevelSelect : LevelSelectCanvas
{
    protected override void StartGame(PlayerCharacter player)
    {
        gameManager.Player = player;
        gameManager.SetArcadeLevelAsCurrent();
        LoadNextScene(player);
    }
}
