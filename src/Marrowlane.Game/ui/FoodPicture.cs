using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>One food's picture in the interface; the scenes fill a row for each food on the menu.</summary>
[Serializable]
public sealed record FoodPicture
{
    public Food food;
    public Sprite? sprite;

    /// <summary>The food's row in <paramref name="pictures"/>, or null for a food they leave out.</summary>
    public static FoodPicture? Find(FoodPicture[] pictures, Food food)
    {
        foreach (var picture in pictures)
        {
            if (picture.food == food)
            {
                return picture;
            }
        }
        return null;
    }
}
