using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// A link button's action: opens <see cref="url"/> in the player's browser. Without a web address
/// to open the button has nothing to offer, so it hides itself before it is first drawn.
/// </summary>
public sealed class URLOpener : Behaviour
{
    public string url = "";

    public void OpenURL() => World.App.OpenUrl(url);

    protected override void Start()
    {
        if (!GameApplication.IsWebAddress(url))
        {
            GameObject.SetActive(false);
        }
    }
}
