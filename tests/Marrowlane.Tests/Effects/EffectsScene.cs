using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Tests.Effects;

/// <summary>
/// A headless day with the easter-egg effects and nothing else: a game manager playing one
/// story level, a day cycle, a grayscale volume with film grain, a glitch volume and two glitch
/// objects. Frames are a quarter second, exact in binary, so timed calls land on whole seconds.
/// </summary>
internal sealed class EffectsScene : IDisposable
{
    public const string Scene = "Effects";
    public const float Frame = 0.25f;

    private float dayStart;

    /// <param name="animateGlitch">Adds the glitch volume's animation, which draws random numbers of its own.</param>
    public EffectsScene(Level level, float dayTime = 1000f, bool animateGlitch = true, bool reduceIntensity = false, int seed = 7)
    {
        Level = level;
        var scenes = new SceneRegistry().Register(Scene, w =>
        {
            w.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
            w.CreateObject("GameManager").AddComponent<GameManager>().storyLevels = [level];
            w.CreateObject("Day").AddComponent<DayManager>().dayTime = dayTime;

            var gray = w.CreateObject("Grayscale");
            Grayscale = gray.AddComponent<PostProcessVolume>();
            Grayscale.Profile.Add(new ColorAdjustments { Saturation = -100f });
            Grain = Grayscale.Profile.Add(new FilmGrain { Intensity = 0.3f });
            gray.AddComponent<GrayscaleVolumeController>();

            var glitch = w.CreateObject("Glitch");
            Glitch = glitch.AddComponent<PostProcessVolume>();
            Lens = Glitch.Profile.Add(new LensDistortion { Intensity = 0.5f });
            Colour = Glitch.Profile.Add(new ColorAdjustments());
            if (animateGlitch)
            {
                Animation = glitch.AddComponent<GlitchVolumeController>();
                Animation.distortionIntensity = 0.8f;
                Animation.scaleIntensity = 0.5f;
                Animation.colorIntensity = 0.6f;
                Animation.reducedIntensity = 0.2f;
            }

            Controller = w.CreateObject("EasterEggs").AddComponent<EasterEggEffectController>();
            Controller.grayscaleVolume = Grayscale;
            Controller.glitchVolume = Glitch;
            Controller.glitchObjects = [w.CreateObject("Eye"), w.CreateObject("Static")];
        });
        Host = new HeadlessHost(scenes);
        Host.World.Prefs.SetInt(SettingsManager.ReduceIntensityPreference, reduceIntensity ? 1 : 0);
        Host.World.Random.Seed(seed);
        DayManager.OnTimerStart.Add((_, _) => dayStart = World.Clock.Time);
        EasterEggEffectController.OnGlitchStart.Add((_, _) => Glitches.Add(new GlitchSpan(GameTime, World.Clock.RealTime)));
        EasterEggEffectController.OnGlitchStop.Add((_, _) => Glitches[^1] = Glitches[^1] with { RealEnd = World.Clock.RealTime });
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Level Level { get; }

    public DayManager Day => DayManager.Instance!;

    public EasterEggEffectController Controller { get; private set; } = null!;

    public PostProcessVolume Grayscale { get; private set; } = null!;

    public FilmGrain Grain { get; private set; } = null!;

    public PostProcessVolume Glitch { get; private set; } = null!;

    public LensDistortion Lens { get; private set; } = null!;

    public ColorAdjustments Colour { get; private set; } = null!;

    public GlitchVolumeController? Animation { get; private set; }

    /// <summary>Every glitch so far: game seconds into the day when it began, and its real start and end.</summary>
    public List<GlitchSpan> Glitches { get; } = [];

    /// <summary>Game seconds since the current day's countdown began.</summary>
    public float GameTime => World.Clock.Time - dayStart;

    public bool GlitchObjectsShown => Controller.glitchObjects.All(g => g.ActiveSelf);

    /// <summary>Loads the scene and runs its first frame, at whose end day 1 starts.</summary>
    public EffectsScene Open() => Load().Step();

    /// <summary>Builds the scene; nothing has started yet.</summary>
    public EffectsScene Load()
    {
        Host.LoadScene(Scene);
        return this;
    }

    public EffectsScene Step(int frames = 1)
    {
        Host.Step(frames, Frame);
        return this;
    }

    public EffectsScene StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Ends the day as won and starts the next, whose timer starts at the end of this frame.</summary>
    public EffectsScene NextDay()
    {
        Day.WinDay();
        Day.StartNextDay();
        return Step();
    }

    public void Dispose() => Host.Dispose();

    internal sealed record GlitchSpan(float GameStart, float RealStart, float RealEnd = float.NaN)
    {
        public float RealDuration => RealEnd - RealStart;
    }
}
