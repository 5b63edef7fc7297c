namespace Marrowlane.Platform;

/// <summary>Finding the camera that shows the world.</summary>
public sealed partial class World
{
    /// <summary>
    /// The active camera tagged <see cref="Camera.MainCameraTag"/>, else the first active camera, else null.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var go in objects)
            {
                if (!go.ActiveInHierarchy || go.GetComponent<Camera>() is not { Enabled: true } camera)
                {
                    continue;
                }
                if (go.Tag == Camera.MainCameraTag)
                {
                    return camera;
                }
                first ??= camera;
            }
            return first;
        }
    }
}
