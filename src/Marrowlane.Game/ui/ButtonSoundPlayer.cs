using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>Plays its object's audio source from the start on every click of its object's button while enabled.</summary>
public sealed class ButtonSoundPlayer : Behaviour
{
    private AudioSource audioSource = null!;
    private Button button = null!;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>()!;
        button = GetComponent<Button>()!;
    }

    protected override void OnEnable() => button.OnClick.Listen(this, PlayClick);

    private void PlayClick() => audioSource.Play();
}
