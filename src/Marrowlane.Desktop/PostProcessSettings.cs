/*
 * Folds the applied volumes into the values PostProcessPass uploads. From starts at None and lets
 * each volume change the running copy in priority order, with a different blending rule for each
 * effect.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>The applied volumes folded into one set of shader values, each blended in by its volume's weight.</summary>
internal readonly record struct PostProcessSettings(float Saturation, Vector3 ColorFilter, float Grain, Vector2 Distortion, float DistortionScale, Vector2 DistortionCenter)
{
    /// <summary>
    /// The neutral values: the shader adds saturation to 1, multiplies by the filter and divides by
    /// the scale, so these leave the picture unchanged.
    /// </summary>
    public static readonly PostProcessSettings None = new(0f, Vector3.One, 0f, Vector2.Zero, 1f, new Vector2(0.5f, 0.5f));

    public bool IsNone => this == None;

    /// <summary>Blends the applied volumes, lower priority first.</summary>
    public static PostProcessSettings From(IEnumerable<PostProcessVolume> volumes)
    {
        var s = None;
        // OrderBy is stable, so volumes of equal priority keep the order they came in.
        foreach (var volume in volumes.Where(v => v.IsApplied).OrderBy(v => v.Priority))
        {
            var w = volume.Weight;
            var profile = volume.Profile;
            if (profile.TryGet<ColorAdjustments>(out var colour) && colour.Active)
            {
                var filter = new Vector3(colour.ColorFilter.R, colour.ColorFilter.G, colour.ColorFilter.B);
                // Saturation adds up and filters multiply: 50 at weight 0.5 adds 0.25, and a
                // filter channel of 0.5 at that weight multiplies by 0.75.
                s = s with
                {
                    Saturation = Math.Clamp(s.Saturation + (colour.Saturation / 100f * w), -1f, 1f),
                    ColorFilter = s.ColorFilter * Vector3.Lerp(Vector3.One, filter, w),
                };
            }
            if (profile.TryGet<FilmGrain>(out var grain) && grain.Active)
            {
                // The strongest grain wins; grains do not add up.
                s = s with { Grain = MathF.Max(s.Grain, grain.Intensity * w) };
            }
            if (profile.TryGet<LensDistortion>(out var lens) && lens.Active)
            {
                // Bends add and zooms multiply, but the centre is not weighted: the last active
                // lens sets it.
                s = s with
                {
                    Distortion = s.Distortion + (new Vector2(lens.XMultiplier, lens.YMultiplier) * lens.Intensity * w),
                    DistortionScale = s.DistortionScale * MathUtil.Lerp(1f, lens.Scale, w),
                    DistortionCenter = lens.Center,
                };
            }
        }
        return s;
    }
}
