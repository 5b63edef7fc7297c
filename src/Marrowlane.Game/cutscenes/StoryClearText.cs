using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Cutscenes;

/// <summary>
/// On the label of the cutscene that closes the story: the first time it is reached it
/// announces and performs the unlock of arcade mode, saving at once; afterwards it only thanks.
/// </summary>
public sealed class StoryClearText : Behaviour
{
    public Line regularMessage = new("story-clear-thanks");
    public Line unlockMessage = new("story-clear-unlocked");

    protected override void Start()
    {
        var label = GetComponent<Text>()!;
        var save = SaveData.current!;
        if (save.arcadeUnlocked)
        {
            label.Message = regularMessage;
            return;
        }
        label.Message = unlockMessage;
        save.arcadeUnlocked = true;
        SaveLoad.Save(World);
    }
}
