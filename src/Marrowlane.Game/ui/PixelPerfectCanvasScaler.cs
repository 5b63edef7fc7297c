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

    public void SetScaleFactor()
    {
        if (!pixelPerfectCamera.IsAlive())
        {
            // A canvas kept for the whole run outlives the camera it took (or the boot scene had
            // none): it follows the camera of the scene it is shown in.
            pixelPerfectCamera = World.MainCamera?.GetComponent<PixelPerfectCamera>();
        }
        if (pixelPerfectCamera is null || canvasScaler is null)
        {
            return;
        }
        var kx = referenceResolution.x / pixelPerfectCamera.RefResolutionX;
        var ky = referenceResolution.y / pixelPerfectCamera.RefResolutionY;
        var k = Math.Min(kx, ky);
        if (k <= 0)
        {
            // Interface art smaller than the camera's view has no whole-number ratio to it.
            return;
        }
        // A camera magnifying less than k would give 0 and hide the interface; 1 is the least whole scale.
        var scale = Math.Max(1, pixelPerfectCamera.PixelRatio / k);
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
