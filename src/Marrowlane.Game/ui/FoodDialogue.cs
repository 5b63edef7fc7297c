using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>Lines that name one food, said only right after that food was served.</summary>
[Serializable]
public sealed record FoodDialogue
{
    public Food food;
    public TextResource[] dialogue = [];
}
