using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>A link button's action: opens <see cref="url"/> in the player's browser.</summary>
public sealed class URLOpener : Behaviour
{
    public string url = "";

    public void OpenURL() => World.App.OpenUrl(url);
}
