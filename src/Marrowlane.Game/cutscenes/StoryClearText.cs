using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Cutscenes;

/// <summary>
/// On the label of the cutscene that closes the story: the first time it is reached it
/// announces and performs the unlock of arcade mode, saving at once; afterwards it only thanks.
/// </summary>
public sealed class StoryClearText : Behaviour
{
    public string regularMessage = "";
    public string unlockMessage = "";

    protected override void Start()
    {
        var label = GetComponent<Text>()!;
        var save = SaveData.current!;
        if (save.arcadeUnlocked)
        {
            label.Value = regularMessage;
            return;
        }
        label.Value = unlockMessage;
        save.arcadeUnlocked = true;
        SaveLoad.Save(World);
    }
}
