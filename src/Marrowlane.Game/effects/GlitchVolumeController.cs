using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// Animates the glitch volume while it is enabled: the lens bends along one axis at a time, the
/// picture zooms and the colour filter takes random hues, each aspect changing after its own
/// random wait. It runs on real time, so it keeps moving while a glitch has the game frozen.
/// </summary>
public sealed class GlitchVolumeController : PostProcessVolumeController
{
    private const float MinimumDistortion = 0.1f;

    public float distortionIntensity;
    public float scaleIntensity;
    public float colorIntensity;
    public float reducedIntensity;

    private bool isReady;
    private float distortionTimer;
    private float distortionTime;
    private float initialDistortionIntensity;
    private float scaleTimer;
    private float scaleTime;
    private float initialScaleIntensity;
    private float colorTimer;
    private float colorTime;
    private float initialColorIntensity;
    private LensDistortion? lensDistortion;
    private ColorAdjustments? colorAdjustments;

    /// <summary>Both overrides the animation drives were found in the profile.</summary>
    public bool IsReady => isReady;

    /// <summary>Bends the lens by a new random amount along one axis only.</summary>
    public void SetDistortion()
    {
        var amount = World.Random.Range(MinimumDistortion, distortionIntensity);
        var alongX = World.Random.Range(0, 2) == 0;
        if (lensDistortion is not null)
        {
            lensDistortion.XMultiplier = alongX ? amount : 0f;
            lensDistortion.YMultiplier = alongX ? 0f : amount;
        }
        distortionTimer = 0f;
        distortionTime = World.Random.Value;
    }

    /// <summary>Zooms by a random scale, within the lens's bounds narrowed by the intensity.</summary>
    public void SetScale()
    {
        var scale = World.Random.Range(
            1f + ((LensDistortion.MinScale - 1f) * scaleIntensity),
            1f + ((LensDistortion.MaxScale - 1f) * scaleIntensity));
        if (lensDistortion is not null)
        {
            lensDistortion.Scale = scale;
        }
        scaleTimer = 0f;
        scaleTime = World.Random.Value;
    }

    /// <summary>Tints the picture with a random hue; at intensity 0 the filter stays white.</summary>
    public void SetColor()
    {
        var hue = World.Random.Range(0f, 360f);
        if (colorAdjustments is not null)
        {
            colorAdjustments.ColorFilter = MathUtil.HsvToRgb(hue / 360f, colorIntensity, 1f);
        }
        colorTimer = 0f;
        colorTime = World.Random.Value;
    }

    public override void ReduceIntensity(bool isReduced)
    {
        distortionIntensity = isReduced ? reducedIntensity : initialDistortionIntensity;
        scaleIntensity = isReduced ? reducedIntensity : initialScaleIntensity;
        colorIntensity = isReduced ? reducedIntensity : initialColorIntensity;
    }

    protected override void Start()
    {
        initialDistortionIntensity = distortionIntensity;
        initialScaleIntensity = scaleIntensity;
        initialColorIntensity = colorIntensity;
        base.Start();
        var profile = postProcessVolume.Profile;
        isReady = profile.TryGet(out lensDistortion) & profile.TryGet(out colorAdjustments);
        SetDistortion();
        SetScale();
        SetColor();
    }

    protected override void Update()
    {
        if (!isReady || !postProcessVolume.Enabled)
        {
            return;
        }
        // An aspect's wait is its time divided by its intensity; 0 holds it still.
        var dt = World.Clock.UnscaledDeltaTime;
        distortionTimer += dt * distortionIntensity;
        if (distortionTime <= distortionTimer)
        {
            SetDistortion();
        }
        scaleTimer += dt * scaleIntensity;
        if (scaleTime <= scaleTimer)
        {
            SetScale();
        }
        colorTimer += dt * colorIntensity;
        if (colorTime <= colorTimer)
        {
            SetColor();
        }
    }
}
