using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>One key hint in the restaurant: the plate showing the key of an action, beside the figure the action sends the cook to.</summary>
public sealed class KeyHint
{
    public string action = "";
    public GameObject target = null!;
    /// <summary>World units from the target's position to the plate's centre.</summary>
    public Vector2 offset;
    public RectTransform plate = null!;
    public Text keyText = null!;
}
