using System.Collections;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>Loops frames on its image on real time, so it plays on while the game is paused.</summary>
public class ImageSequence : Behaviour
{
    public Sprite[] frames = [];
    public float frameTime;

    private int frameIndex;
    private Image? image;
    private Routine? animation;

    protected override void Awake() => image = GetComponent<Image>();

    protected override void OnEnable()
    {
        frameIndex = 0;
        animation = StartCoroutine(Animate());
    }

    protected override void OnDisable() => StopCoroutine(animation);

    private IEnumerator Animate()
    {
        while (true)
        {
            image!.Sprite = frames[frameIndex];
            yield return Wait.RealSeconds(frameTime);
            frameIndex = (frameIndex + 1) % frames.Length;
        }
    }
}
