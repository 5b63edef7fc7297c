using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>The applied volumes folded into one set of shader values, each blended in by its volume's weight.</summary>
internal readonly record struct PostProcessSettings(float Saturation, Vector3 ColorFilter, float Grain, Vector2 Distortion, float DistortionScale, Vector2 DistortionCenter)
{
    public static readonly PostProcessSettings None = new(0f, Vector3.One, 0f, Vector2.Zero, 1f, new Vector2(0.5f, 0.5f));

    public bool IsNone => this == None;

    /// <summary>True when the lens moves pixels about, so a pixel's result depends on others.</summary>
    public bool Bends => Distortion != Vector2.Zero || DistortionScale != 1f;

    /// <summary>True when the film grain moves with the frame number, so every frame looks new.</summary>
    public bool Moves => Grain != 0f;

    /// <summary>Blends the applied volumes, lower priority first (equal priorities in list order).</summary>
    public static PostProcessSettings From(IReadOnlyList<PostProcessVolume> volumes)
    {
        // Runs every frame over a handful of volumes: pick the next one in order each time rather
        // than sort, so nothing is allocated.
        var s = None;
        for (var (last, lastPriority) = (-1, int.MinValue); ;)
        {
            var next = -1;
            for (var i = 0; i < volumes.Count; i++)
            {
                var p = volumes[i].Priority;
                var after = p > lastPriority || (p == lastPriority && i > last);
                if (volumes[i].IsApplied && after && (next < 0 || p < volumes[next].Priority))
                {
                    next = i;
                }
            }
            if (next < 0)
            {
                return s;
            }
            (last, lastPriority) = (next, volumes[next].Priority);
            s = s.Blend(volumes[next]);
        }
    }

    private PostProcessSettings Blend(PostProcessVolume volume)
    {
        var s = this;
        var w = volume.Weight;
        var profile = volume.Profile;
        if (profile.TryGet<ColorAdjustments>(out var colour) && colour.Active)
        {
            var filter = new Vector3(colour.ColorFilter.R, colour.ColorFilter.G, colour.ColorFilter.B);
            s = s with
            {
                Saturation = Math.Clamp(s.Saturation + (colour.Saturation / 100f * w), -1f, 1f),
                ColorFilter = s.ColorFilter * Vector3.Lerp(Vector3.One, filter, w),
            };
        }
        if (profile.TryGet<FilmGrain>(out var grain) && grain.Active)
        {
            s = s with { Grain = MathF.Max(s.Grain, grain.Intensity * w) };
        }
        if (profile.TryGet<LensDistortion>(out var lens) && lens.Active)
        {
            s = s with
            {
                Distortion = s.Distortion + (new Vector2(lens.XMultiplier, lens.YMultiplier) * lens.Intensity * w),
                DistortionScale = s.DistortionScale * MathUtil.Lerp(1f, lens.Scale, w),
                DistortionCenter = lens.Center,
            };
        }
        return s;
    }
}
