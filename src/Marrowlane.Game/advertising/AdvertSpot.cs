using Marrowlane.Platform;

namespace Marrowlane.Monetization;

/// <summary>One of the offline service's own adverts: a shop on the lane, its slogan and its looping picture.</summary>
public sealed class AdvertSpot
{
    public string shopName = "";
    /// <summary>The id of the shop's slogan in the message files.</summary>
    public string slogan = "";
    public Sprite[] frames = [];

    /// <summary>Real seconds each frame of the picture shows.</summary>
    public float frameTime = 0.25f;

    /// <summary>The frame shown <paramref name="seconds"/> into the advert; the picture loops.</summary>
    public Sprite FrameAt(float seconds) => frames[(int)(seconds / frameTime) % frames.Length];
}
