using System.Collections;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Scales its canvas by a whole number that matches the pixel-perfect camera's magnification, so
/// interface art drawn at <see cref="referenceResolution"/> stays on the same pixel grid as the world.
/// A canvas that outlives its scene takes the next scene's camera when that scene has loaded.
/// </summary>
public class PixelPerfectCanvasScaler : Behaviour
{
    public (int x, int y) referenceResolution = (360, 640);

    private CanvasScaler? canvasScaler;
    private PixelPerfectCamera? pixelPerfectCamera;

    /// <summary>
    /// The whole scale that matches the camera's magnification, or null without a camera or with
    /// interface art smaller than the camera's view (which has no whole-number ratio to it).
    /// </summary>
    public int? Scale
    {
        get
        {
            if (!pixelPerfectCamera.IsAlive())
            {
                // A canvas kept for the whole run outlives the camera it took (or the boot scene had
                // none): it follows the camera of the scene it is shown in.
                pixelPerfectCamera = World.MainCamera?.GetComponent<PixelPerfectCamera>();
            }
            if (pixelPerfectCamera is null)
            {
                return null;
            }
            var kx = referenceResolution.x / pixelPerfectCamera.RefResolutionX;
            var ky = referenceResolution.y / pixelPerfectCamera.RefResolutionY;
            var k = Math.Min(kx, ky);
            // A camera magnifying less than k would give 0 and hide the interface; 1 is the least whole scale.
            return k <= 0 ? null : Math.Max(1, pixelPerfectCamera.PixelRatio / k);
        }
    }

    public void SetScaleFactor()
    {
        if (Scale is not { } scale || canvasScaler is null)
        {
            return;
        }
        if (canvasScaler.ScaleFactor != scale)
        {
            canvasScaler.ScaleFactor = scale;
        }
    }

    protected override void Start()
    {
        canvasScaler = GetComponent<CanvasScaler>();
        pixelPerfectCamera = World.MainCamera?.GetComponent<PixelPerfectCamera>();
    }

    protected override void OnEnable() => World.Scenes.SceneLoaded.Listen(this, SceneManager_OnSceneLoaded);

    protected override void OnRectTransformDimensionsChange() => SetScaleFactorSoon();

    private void SceneManager_OnSceneLoaded(SceneInfo scene)
    {
        pixelPerfectCamera = null;
        SetScaleFactorSoon();
    }

    private void SetScaleFactorSoon()
    {
        if (GameObject.ActiveInHierarchy)
        {
            StartCoroutine(SetScaleFactorAtEndOfFrame());
        }
    }

    // The camera's pixel ratio for a new screen size is only final once the frame's layout is done.
    private IEnumerator SetScaleFactorAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        SetScaleFactor();
    }
}
