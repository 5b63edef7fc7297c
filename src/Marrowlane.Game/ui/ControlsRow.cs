using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>One line of the controls screen: an action's name, the button showing its keys and the one showing its pad buttons.</summary>
public sealed class ControlsRow
{
    public GameObject row = null!;
    public Text label = null!;
    public Button keyButton = null!;
    public Text keyText = null!;
    public Button padButton = null!;
    public Text padText = null!;
}
